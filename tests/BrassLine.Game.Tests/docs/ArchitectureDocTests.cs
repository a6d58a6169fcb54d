/*
 * Compares the architecture page and the README with what the solution, the source tree and a
 * running game hold. RepositoryDocs cuts a section out of the page and takes the code spans from
 * its tables, while SolutionLayout, WrittenKeys and ManagerOrder supply the other side. Names of
 * projects and folders are compared as sets through AssertSame, save keys through KeyPattern, and
 * the start-up order as a sequence. AssertNone turns the differences into one failure message.
 */
using System.Text.RegularExpressions;
using BrassLine.Content;
using BrassLine.Engine.Scene;
using BrassLine.Game.Autoplay;
using BrassLine.Game.Start;

namespace BrassLine.Game.Tests.Docs;

/// <summary>
/// The architecture page cannot drift from the code: every project of the solution, every top-level folder of a
/// source project, every key the game writes and the managers' start-up order must be on it, and nothing it lists
/// may be missing from the code. A failure names what to add or take out.
/// </summary>
public sealed partial class ArchitectureDocTests : GameTestBase
{
    /// <summary>A minute of the scripted player from a new save: through the tutorial to its end, and on.</summary>
    private const int RunFrames = 60 * 60;

    private static readonly string Page = RepositoryDocs.Read(RepositoryDocs.Architecture);

    [Fact]
    public void The_readme_links_the_three_documents_of_the_plan()
    {
        var readme = RepositoryDocs.Read("README.md");

        // Existence is checked against the repository root, and the link by its Markdown ending,
        // such as "](docs/glossary.md)", so the link text is free but the path must match exactly.
        Assert.All(RepositoryDocs.Plan, document =>
        {
            Assert.True(File.Exists(Path.Combine(RepositoryDocs.Root, document)), document + " is missing.");
            Assert.Contains("](" + document + ")", readme, StringComparison.Ordinal);
        });
    }

    [Fact]
    public void Every_project_of_the_solution_is_in_the_table_of_projects_and_no_other()
    {
        // A missing heading gives an empty section, so a renamed heading fails with every project
        // reported as lacking.
        var listed = RepositoryDocs.FirstColumnCodes(RepositoryDocs.Section(Page, "## Projects and their arrows"));

        AssertSame(SolutionLayout.Projects().Select(static p => p.Name), listed, "## Projects and their arrows");
    }

    [Fact]
    public void Every_top_level_folder_of_a_source_project_is_in_its_folder_table_and_no_other()
    {
        var folders = RepositoryDocs.Section(Page, "## Folders");
        Assert.All(SolutionLayout.Projects().Where(static p => p.Folder.StartsWith("src/", StringComparison.Ordinal)), project =>
        {
            var heading = $"### `{project.Name}`";
            // Section takes one text, so the lines of the folders section are joined again.
            // Searching only there keeps a like heading elsewhere on the page from being picked
            // up, and the level-three heading ends at the next project's.
            var listed = RepositoryDocs.FirstColumnCodes(RepositoryDocs.Section(string.Join('\n', folders), heading));
            AssertSame(SolutionLayout.TopFolders(project.Folder).Select(static f => f + "/"), listed, heading);
        });
    }

    [Fact]
    public void Every_key_the_game_writes_is_in_the_save_key_table_and_every_row_is_a_key_it_writes()
    {
        var recorder = new KeyRecorder(Context.Store);
        // The recorder must be in place before the start scene is created, or the keys written
        // during start-up would go unrecorded.
        Context.Store = recorder;
        var launch = StartScene.Create();
        new GameObject(nameof(PlayScript)).AddComponent<PlayScript>().KeepPlaying = true;
        Step(RunFrames);
        // These two checks keep a run that never got going from passing as one that wrote no
        // unlisted keys.
        Assert.True(launch.LogicReady);
        Assert.NotEmpty(recorder.Written);
        // The sources are read after the run because the save index needs the tables loaded.
        WrittenKey[] written =
        [
            .. WrittenKeys.FromSaveIndex(),
            .. WrittenKeys.FromSettingsTable(),
            .. WrittenKeys.FromKeyConstants(),
            .. WrittenKeys.FromRun(recorder.Written),
        ];
        var rows = RepositoryDocs.FirstColumnCodes(RepositoryDocs.Section(Page, "## Save keys")).Select(static k => new KeyPattern(k)).ToList();

        // The source is part of the text, so Distinct drops only repeats from the same place; a
        // key found in two places is named with both.
        var unlisted = written.Where(k => !rows.Any(row => row.Covers(k.Key, k.MayBePrefix)))
            .Select(static k => $"`{k.Key}` (from {k.Source})").Distinct().ToList();
        var unwritten = rows.Where(row => !written.Any(k => row.Covers(k.Key, k.MayBePrefix))).Select(static row => $"`{row}`").ToList();
        AssertNone(unlisted, unwritten, "## Save keys");
    }

    [Fact]
    public void The_start_up_order_on_the_page_is_the_one_of_the_managers_table()
    {
        // Only lines that are wholly of the form "3. `Name`" count. The number itself is dropped,
        // so the order compared is the order of the lines.
        var listed = RepositoryDocs.Section(Page, "## The frame")
            .Select(static line => StartUpItem().Match(line))
            .Where(static m => m.Success)
            .Select(static m => m.Groups[1].Value);

        Assert.Equal(ManagerOrder.Managers.Select(static m => m.GetType().Name), listed);
    }

    /// <summary>
    /// A key's own places become 0 before matching, so "{0}_Nest_{1}_Lv" is tried as "0_Nest_0_Lv"
    /// and is covered. With mayBePrefix a 0 is also added at the end: "Machine_LV" passes as
    /// "Machine_LV0", but "next_2" is tried as "next_2" and "next_20" and neither is "next".
    /// </summary>
    [Theory]
    [InlineData("TutorialID", "TutorialID", false, true)]
    [InlineData("TutorialID", "TutorialIDs", false, false)]
    [InlineData("{0}_Nest_{1}_Lv", "1_Nest_10_Lv", false, true)]
    [InlineData("{0}_Nest_{1}_Lv", "{0}_Nest_{1}_Lv", false, true)]
    [InlineData("{0}_Nest_{1}_Lv", "1_Nest_10_CurCash", false, false)]
    [InlineData("{0}_Nest_{1}_Lv", "x_Nest_1_Lv", false, false)]
    [InlineData("Machine_LV{0}", "Machine_LV2", false, true)]
    [InlineData("Machine_LV{0}", "Machine_LV", false, false)]
    [InlineData("Machine_LV{0}", "Machine_LV", true, true)]
    [InlineData("next", "next_2", true, false)]
    public void A_row_of_the_save_key_table_covers_its_keys_and_no_other(string row, string key, bool mayBePrefix, bool covered) =>
        Assert.Equal(covered, new KeyPattern(row).Covers(key, mayBePrefix));

    /// <summary>Both ways: what the code holds must be listed, and what is listed must be in the code.</summary>
    private static void AssertSame(IEnumerable<string> inCode, IEnumerable<string> listed, string heading)
    {
        // Sets make order and repeats irrelevant; the ordinal comparer makes a difference in case
        // count as a different name.
        var code = inCode.ToHashSet(StringComparer.Ordinal);
        var page = listed.ToHashSet(StringComparer.Ordinal);
        AssertNone(
            [.. code.Except(page).Order(StringComparer.Ordinal).Select(static n => $"`{n}`")],
            [.. page.Except(code).Order(StringComparer.Ordinal).Select(static n => $"`{n}`")],
            heading);
    }

    /// <summary>Fails naming, under the page's <paramref name="heading"/>, what to add and what to take out.</summary>
    private static void AssertNone(IReadOnlyList<string> missing, IReadOnlyList<string> extra, string heading)
    {
        // Both directions are gathered before the assertion, so one failure names everything to
        // add and to take out.
        var problems = new List<string>();
        if (missing.Count > 0)
            problems.Add("lacks " + string.Join(", ", missing));
        if (extra.Count > 0)
            problems.Add("lists what is not there: " + string.Join(", ", extra));
        Assert.True(problems.Count == 0, $"{RepositoryDocs.Architecture}, under \"{heading}\", {string.Join("; and ", problems)}.");
    }

    [GeneratedRegex("^[0-9]+\\. `([A-Za-z]+)`$")]
    private static partial Regex StartUpItem();
}
