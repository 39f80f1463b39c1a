/*
 * Compares the names in the first column of the page's data folder table with the last path part
 * of each DataLayout property that is not a root.
 */
using System.Text.RegularExpressions;
using Ravindle.Engine.Storage;

namespace Ravindle.Engine.Tests.Docs;

/// <summary>docs/architecture.md draws the data folder: its table must name what the layout names, no more, no less.</summary>
public class DataFolderDocTests
{
    [Fact]
    public void The_pages_table_of_the_data_folder_is_the_layouts()
    {
        var page = DocPages.Read("architecture.md");
        // The section runs up to the next "## " heading, so one must follow it; without a match
        // the group is empty and no names are found.
        var section = Regex.Match(page, @"^## The data folder\n(.*?)^## ", RegexOptions.Singleline | RegexOptions.Multiline).Groups[1].Value;
        var documented = Regex.Matches(section, @"^\| `(?<name>[^`]+?)/?`", RegexOptions.Multiline).Select(row => row.Groups["name"].Value);

        var data = new DataLayout(Path.GetTempPath());
        var named = typeof(DataLayout).GetProperties().Where(p => !Storage.DataLayoutTests.Roots.Contains(p.Name))
            .Select(p => Path.GetFileName((string)p.GetValue(data)!));

        Assert.Equal(named.Order(StringComparer.Ordinal), documented.Order(StringComparer.Ordinal));
    }
}
