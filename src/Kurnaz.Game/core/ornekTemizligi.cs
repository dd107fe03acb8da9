using System.Reflection;

namespace Kurnaz.Game;

/// <summary>
/// Level scripts keep themselves in static <c>instance</c> fields. Once a level is gone such a field still reads
/// as empty, but it holds the whole level in memory until that level is played again; after each level change
/// the fields whose object is gone are emptied.
/// </summary>
internal static class ornekTemizligi
{
    private static FieldInfo[]? alanlar;

    public static void bosalt()
    {
        alanlar ??= typeof(ornekTemizligi).Assembly.GetTypes()
            .Where(t => !t.ContainsGenericParameters)
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsInitOnly && !f.IsLiteral && typeof(EngineObject).IsAssignableFrom(f.FieldType))
            .ToArray();
        foreach (var f in alanlar)
            if (f.GetValue(null) is EngineObject o && !o.IsAlive) f.SetValue(null, null);
    }
}
