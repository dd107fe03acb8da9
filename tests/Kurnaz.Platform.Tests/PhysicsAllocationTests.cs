/*
 * Measures, on the thread that steps the host, how many bytes 120 frames of physics allocate once
 * the bodies have settled, and expects none. The scene mixes solid contacts, trigger contacts and
 * a kinematic body. Counter tallies the stay callbacks, so the test can tell that contacts were
 * really reported while it measured.
 */
namespace Kurnaz.Platform.Tests;

public class PhysicsAllocationTests
{
    private sealed class Counter : Component
    {
        public int Stays;
        protected override void OnTriggerStay(GameObject other) => Stays++;
        protected override void OnCollisionStay(GameObject other) => Stays++;
    }

    [Fact]
    public void Stepping_a_scene_with_bodies_at_rest_allocates_nothing()
    {
        using var host = new HeadlessHost();
        var (_, canvas) = SceneKit.CameraAndCanvas();
        Bodies.Ground(canvas.Transform);
        for (int i = 0; i < 2; i++)
        {
            var dog = GameObject.Ui("dog" + i, canvas.Transform, 100, 100);
            // Places the dogs at x = -200 and 200; only dog1 lands inside the bone.
            dog.RectTransform!.AnchoredPosition = new Vector2(-200 + 400 * i, -300);
            dog.AddComponent<BoxCollider2D>();
            dog.AddComponent<Rigidbody2D>().FreezeRotation = true;
            dog.AddComponent<Counter>();
        }
        var bin = GameObject.Ui("bin", canvas.Transform, 200, 200);
        bin.AddComponent<BoxCollider2D>().IsTrigger = true;
        // a dog comes to rest inside a trigger area too
        var bone = GameObject.Ui("bone", canvas.Transform, 200, 200);
        bone.RectTransform!.AnchoredPosition = new Vector2(200, -500);
        bone.AddComponent<BoxCollider2D>().IsTrigger = true;
        var item = GameObject.Ui("item", canvas.Transform, 100, 100);
        item.AddComponent<BoxCollider2D>();
        item.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var counter = item.AddComponent<Counter>();
        host.Advance(3); // land, settle and let the contact lists grow

        int stays = counter.Stays;
        // The lookups come before the first reading, so that nothing but Step lies between the
        // two.
        var dogInBone = GameObject.Find("dog1")!.GetComponent<Counter>()!;
        int boneStays = dogInBone.Stays;
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(120);
        long after = GC.GetAllocatedBytesForCurrentThread();
        Assert.Equal(0, after - before);
        // 120 frames of 1/60 s hold 100 fixed steps of 0.02 s: one stay a step for the item, two
        // for dog1.
        Assert.True(counter.Stays - stays >= 100);
        Assert.True(dogInBone.Stays - boneStays >= 200); // on the ground and in the bone
    }
}

