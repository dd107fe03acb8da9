namespace Kurnaz.Platform;

/// <summary>Small builders for the usual scene setup.</summary>
public static class SceneKit
{
    /// <summary>An orthographic camera at (0, 0, −10) and a canvas in front of it.</summary>
    public static (Camera camera, Canvas canvas) CameraAndCanvas(float orthographicSize = 5, Transform? parent = null)
    {
        var camGo = new GameObject("Main Camera", parent);
        camGo.Transform.LocalPosition = new Vector3(0, 0, -10);
        var cam = camGo.AddComponent<Camera>();
        cam.OrthographicSize = orthographicSize;
        var canvasGo = new GameObject("Canvas", parent, rect: true);
        var canvas = canvasGo.AddComponent<Canvas>();
        canvas.WorldCamera = cam;
        canvas.Sync();
        return (cam, canvas);
    }
}
