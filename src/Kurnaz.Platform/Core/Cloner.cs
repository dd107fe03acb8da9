using System.Collections;
using System.Reflection;

namespace Kurnaz.Platform;

/// <summary>Field types that know how to clone themselves with references remapped.</summary>
public interface ICloneRemap
{
    object CloneRemapped(Func<object?, object?> remap);
}

/// <summary>Marks a field as not copied when cloning (runtime state).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotClonedAttribute : Attribute { }

/// <summary>
/// Deep copy of an object tree. Components are copied field by field; references to objects and components
/// inside the copied tree point to their copies, references outside stay as they are. Arrays and lists of such
/// references are copied with the same rule; <see cref="ICloneRemap"/> fields clone themselves; any other
/// reference (sprites, strings, shared data) is shared.
/// </summary>
internal static class Cloner
{
    private static readonly Dictionary<Type, FieldInfo[]> fieldCache = new();

    public static GameObject Clone(GameObject original, Transform? parent) => Clone(original, parent, out _);

    public static GameObject Clone(GameObject original, Transform? parent, out Dictionary<object, object> map)
    {
        map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(original, map);
        // fields after the whole tree exists, so references can be remapped
        var m = map;
        object? Remap(object? o) => o is not null && m.TryGetValue(o, out var r) ? r : o;
        foreach (var (src, dst) in map)
            if (src is Component sc && src is not Transform) CopyFields(sc, (Component)dst, Remap);

        var engine = parent?.GameObject.engine ?? Engine.Current;
        if (parent is not null) copy.Transform.AttachTo(parent);
        else engine.AddRoot(copy);
        copy.RefreshActive();
        return copy;
    }

    private static GameObject CopyTree(GameObject src, Dictionary<object, object> map)
    {
        var dst = GameObject.CreateDetached(src.Name, src.Transform is RectTransform);
        dst.activeSelf = src.activeSelf;
        dst.Layer = src.Layer;
        dst.Tag = src.Tag;
        dst.Transform.CopyFrom(src.Transform);
        map[src] = dst;
        map[src.Transform] = dst.Transform;
        foreach (var c in src.components)
        {
            if (c.destroyed || c.destroyQueued) continue;
            var nc = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            nc.gameObject = dst;
            nc.enabledSelf = c.enabledSelf;
            dst.components.Add(nc);
            map[c] = nc;
        }
        foreach (var ch in src.Transform.children)
        {
            var cc = CopyTree(ch.GameObject, map);
            cc.Transform.parent = dst.Transform;
            dst.Transform.children.Add(cc.Transform);
        }
        return dst;
    }

    private static FieldInfo[] FieldsOf(Type t)
    {
        lock (fieldCache)
        {
            if (fieldCache.TryGetValue(t, out var f)) return f;
            var list = new List<FieldInfo>();
            for (var ty = t; ty is not null && ty != typeof(Component) && ty != typeof(EngineObject); ty = ty.BaseType)
            {
                foreach (var fi in ty.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (fi.IsInitOnly && fi.FieldType.IsValueType) { list.Add(fi); continue; }
                    if (fi.IsDefined(typeof(NotClonedAttribute)) || fi.IsDefined(typeof(NonSerializedAttribute))) continue;
                    if (fi.FieldType == typeof(Coroutine) || typeof(Tween).IsAssignableFrom(fi.FieldType)) continue;
                    list.Add(fi);
                }
            }
            f = list.ToArray();
            fieldCache[t] = f;
            return f;
        }
    }

    private static void CopyFields(Component src, Component dst, Func<object?, object?> remap)
    {
        foreach (var f in FieldsOf(src.GetType()))
        {
            var v = f.GetValue(src);
            f.SetValue(dst, CopyValue(v, f.FieldType, remap));
        }
    }

    // elements typed as object or as an interface may hold scene objects too; remap leaves anything else alone
    private static bool MayHoldSceneRef(Type t) => !t.IsValueType && t != typeof(string);

    private static object? CopyValue(object? v, Type declared, Func<object?, object?> remap)
    {
        if (v is null) return null;
        if (v is EngineObject) return remap(v);
        if (v is ICloneRemap cr) return cr.CloneRemapped(remap);
        var t = v.GetType();
        if (t.IsValueType || v is string || v is Delegate) return v;
        if (t.IsArray)
        {
            var arr = (Array)v;
            var et = t.GetElementType()!;
            var copy = Array.CreateInstance(et, arr.Length);
            if (MayHoldSceneRef(et)) for (int i = 0; i < arr.Length; i++) copy.SetValue(remap(arr.GetValue(i)), i);
            else Array.Copy(arr, copy, arr.Length);
            return copy;
        }
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>))
        {
            var et = t.GetGenericArguments()[0];
            var list = (IList)Activator.CreateInstance(t)!;
            bool remapItems = MayHoldSceneRef(et);
            foreach (var item in (IList)v) list.Add(remapItems ? remap(item) : item);
            return list;
        }
        return v; // shared: assets and plain data
    }
}
