namespace Kurnaz.Desktop.Tests;

/// <summary>Every table in the README and in docs/ renders: a header, a separator and rows with the same number of cells.</summary>
public class ReadmeTests
{
    /// <summary>The cells of a table line; a pipe written <c>\|</c> is part of a cell, as the renderers read it.</summary>
    public static string[] Cells(string line)
    {
        var cells = new List<string>();
        var cell = new System.Text.StringBuilder();
        var t = line.Trim();
        for (int i = 1; i < t.Length; i++)
        {
            if (t[i] == '\\' && i + 1 < t.Length && t[i + 1] == '|') { cell.Append('|'); i++; continue; }
            if (t[i] == '|') { cells.Add(cell.ToString().Trim()); cell.Clear(); continue; }
            cell.Append(t[i]);
        }
        if (cell.ToString().Trim().Length > 0) cells.Add(cell.ToString().Trim()); // no closing pipe
        return cells.ToArray();
    }

    /// <summary>The tables of a Markdown file, each as its lines' cells (header, separator, rows), code blocks left out.</summary>
    public static List<List<string[]>> Tables(IEnumerable<string> lines)
    {
        var tables = new List<List<string[]>>();
        List<string[]>? current = null;
        bool code = false;
        foreach (var line in lines)
        {
            if (line.TrimStart().StartsWith("```", StringComparison.Ordinal)) code = !code;
            if (!code && line.TrimStart().StartsWith('|'))
            {
                if (current is null) tables.Add(current = new List<string[]>());
                current.Add(Cells(line));
            }
            else current = null;
        }
        return tables;
    }

    /// <summary>The folder that holds Kurnaz.slnx.</summary>
    public static string Root()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Kurnaz.slnx"))) return d.FullName;
        throw new DirectoryNotFoundException("Kurnaz.slnx not found above " + AppContext.BaseDirectory);
    }

    public static IEnumerable<object[]> Files()
    {
        var root = Root();
        yield return new object[] { "README.md" };
        foreach (var f in Directory.GetFiles(Path.Combine(root, "docs"), "*.md").Order(StringComparer.Ordinal))
            yield return new object[] { Path.GetRelativePath(root, f) };
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void Every_table_has_as_many_cells_in_each_line_as_in_its_header(string file)
    {
        var root = Root();
        foreach (var table in Tables(File.ReadLines(Path.Combine(root, file))))
        {
            string where = $"{file}, table \"{string.Join(" | ", table[0])}\"";
            Assert.True(table.Count >= 2, where + " has no separator line");
            Assert.All(table[1], c => Assert.Matches("^:?-{3,}:?$", c));
            for (int i = 1; i < table.Count; i++)
                Assert.True(table[i].Length == table[0].Length, $"{where}: line {i + 1} has {table[i].Length} cells, the header {table[0].Length}");
        }
    }

    [Fact]
    public void A_broken_table_is_caught()
    {
        var broken = Tables(new[] { "| a | b |", "|---|---|---|", "| 1 | 2 |" }).Single();
        Assert.NotEqual(broken[0].Length, broken[1].Length);
        Assert.Equal(new[] { "a", "`b|c`" }, Cells(@"| a | `b\|c` |"));
    }
}
