using System.Reflection;
using System.Reflection.Emit;
using Kurnaz.Desktop.Render;

namespace Kurnaz.Desktop.Tests;

/// <summary>
/// Everything outside the renderer that the drawing walk reads, found in its compiled code: each property,
/// field or method of the engine's and the game's types (their plain values such as colours and rectangles
/// aside), the host's own types outside the renderer (view, gestures, help text) and the state the window
/// hands the overlay through its public fields.
/// </summary>
internal static class RendererReads
{
    /// <summary>The types whose code makes up the drawing walk.</summary>
    public static readonly Type[] Walk = { typeof(FrameRenderer), typeof(SceneRenderer), typeof(HostOverlay), typeof(TextDrawer) };

    private static readonly Type[] PlainValues = { typeof(Color), typeof(Rect) };

    private static readonly Dictionary<short, OpCode> codes = typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!).ToDictionary(c => c.Value);

    public static SortedSet<string> Find()
    {
        var found = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var t in Walk)
            foreach (var m in MethodsOf(t))
                foreach (var member in Members(m))
                    if (Counts(member)) found.Add(Name(member));
        return found;
    }

    public static string Name(MemberInfo m)
    {
        var name = m.Name;
        if (m is MethodInfo mi && mi.IsSpecialName && (name.StartsWith("get_", StringComparison.Ordinal) || name.StartsWith("set_", StringComparison.Ordinal))) name = name[4..];
        var type = m.DeclaringType!;
        var typeName = type.IsGenericType ? type.Name[..type.Name.IndexOf('`')] : type.Name;
        return typeName + "." + name;
    }

    private static bool Counts(MemberInfo m)
    {
        var type = m.DeclaringType;
        if (type is null || m is ConstructorInfo || type.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute), false)) return false;
        var asm = type.Assembly;
        if (asm == typeof(Engine).Assembly || asm == typeof(Kurnaz.Game.oyunKontrol).Assembly)
            return !PlainValues.Contains(type);
        if (asm != typeof(FrameRenderer).Assembly) return false;
        // the renderer's own machinery is not a thing it reads; the overlay's public fields are set by the window
        if (type.Namespace == typeof(FrameRenderer).Namespace)
            return type == typeof(HostOverlay) && m is FieldInfo { IsPublic: true, IsStatic: false, IsInitOnly: false };
        return true;
    }

    private static IEnumerable<MethodBase> MethodsOf(Type t)
    {
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        foreach (var m in t.GetMethods(all)) yield return m;
        foreach (var c in t.GetConstructors(all)) yield return c;
        // lambdas and local functions' closures
        foreach (var n in t.GetNestedTypes(all))
            foreach (var m in MethodsOf(n)) yield return m;
    }

    private static IEnumerable<MemberInfo> Members(MethodBase method)
    {
        var il = method.GetMethodBody()?.GetILAsByteArray();
        if (il is null) yield break;
        var module = method.Module;
        Type[]? typeArgs = method.DeclaringType is { IsGenericType: true } dt ? dt.GetGenericArguments() : null;
        Type[]? methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (int i = 0; i < il.Length;)
        {
            short value = il[i] == 0xFE ? (short)(0xFE00 | il[i + 1]) : il[i];
            i += il[i] == 0xFE ? 2 : 1;
            var code = codes[value];
            switch (code.OperandType)
            {
                case OperandType.InlineMethod:
                case OperandType.InlineField:
                case OperandType.InlineTok:
                {
                    int token = BitConverter.ToInt32(il, i);
                    MemberInfo? m = null;
                    try { m = module.ResolveMember(token, typeArgs, methodArgs); }
                    catch (ArgumentException) { }
                    if (m is not null) yield return m;
                    i += 4;
                    break;
                }
                case OperandType.InlineNone: break;
                case OperandType.ShortInlineBrTarget: case OperandType.ShortInlineI: case OperandType.ShortInlineVar: i += 1; break;
                case OperandType.InlineVar: i += 2; break;
                case OperandType.InlineI8: case OperandType.InlineR: i += 8; break;
                case OperandType.InlineSwitch: i += 4 + 4 * BitConverter.ToInt32(il, i); break;
                default: i += 4; break;
            }
        }
    }
}
