using System.Globalization;
using Xunit.Abstractions;

namespace Kurnaz.Game.Tests.Levels;

/// <summary>
/// A level number that shows itself as "level NN" in a test's name, so a table of walkthroughs is named
/// (and counted) per level. Serializable, so each row stays a test of its own.
/// </summary>
public sealed class Seviye : IXunitSerializable
{
    public int No { get; private set; }

    public Seviye() { }
    public Seviye(int no) { No = no; }

    public static implicit operator Seviye(int no) => new(no);
    public static implicit operator int(Seviye s) => s.No;

    public void Serialize(IXunitSerializationInfo info) => info.AddValue(nameof(No), No);
    public void Deserialize(IXunitSerializationInfo info) => No = info.GetValue<int>(nameof(No));

    public override string ToString() => "level " + No.ToString("00", CultureInfo.InvariantCulture);
}
