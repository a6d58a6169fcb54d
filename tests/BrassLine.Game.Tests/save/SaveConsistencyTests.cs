/*
 * Runs the save check over records that are mostly fine one by one but cannot stand together, such
 * as a paid-in amount that would already have bought its step, or a level without the purchase it
 * depends on. Each row is a small save written as text, which Put turns into typed records. The
 * facts cover the opposite case, demo saves that must pass in silence, and the shortening of a
 * huge value in the log.
 */
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Runtime.Storage;
using BrassLine.Game.Save;
using BrassLine.Game.Autoplay;

namespace BrassLine.Game.Tests.Save;

/// <summary>What no run of whole commits leaves: mended and named at start-up; what whole commits leave: no word.</summary>
public sealed class SaveConsistencyTests : GameTestBase
{
    private MemoryKeyValueStore Store => (MemoryKeyValueStore)Context.Store;

    /// <summary>
    /// Splits at the first '=' and stores a whole number if the rest parses as an int, otherwise
    /// text without its quotes. The quotes decide the type: Nest_1_Lv=1 becomes a number, while
    /// CurCash="360" fails to parse and is stored as the text 360.
    /// </summary>
    private void Put(string entry)
    {
        var (key, value) = (entry[..entry.IndexOf('=')], entry[(entry.IndexOf('=') + 1)..]);
        if (int.TryParse(value, out var whole))
            Store.SetInt(key, whole);
        else
            Store.SetString(key, value.Trim('"'));
    }

    /// <summary>
    /// A pad's amount must stay below the price of its next step: 360 was fine towards 400 at level
    /// 0, but not towards 40 at level 1. Reaching the price exactly is already too much, and the
    /// amount goes back to "0". The gate "next" may hold exactly its price, so 9e12 is only lowered
    /// to 8000000000000.
    /// </summary>
    [Theory]
    // A level bought and its paid-in amount not yet reset: the pad would never level again.
    [InlineData("0_Nest_1_Lv=1 0_Nest_1_CurCash=\"360\"", "0_Nest_1_CurCash", "\"0\"", "= \"360\" is at or above the price of its step, 40; using \"0\".")]
    [InlineData("0_Nest_1_CurCash=\"400\"", "0_Nest_1_CurCash", "\"0\"", "= \"400\" is at or above the price of its step, 400; using \"0\".")]
    [InlineData("0_Nest_1_Lv=25 0_Nest_1_CurCash=\"5\"", "0_Nest_1_CurCash", "\"0\"", "= \"5\" is paid into a pad with nothing left to buy; using \"0\".")]
    [InlineData("0_HR_Area_Lv=1 0_HR_Area_CurCash=\"1100\"", "0_HR_Area_CurCash", "\"0\"", "= \"1100\" is paid into a pad with nothing left to buy; using \"0\".")]
    [InlineData("0_Manager_Area_CurCash=\"5\"", "0_Manager_Area_CurCash", "\"0\"", "= \"5\" is at or above the price of its step, 5; using \"0\".")]
    [InlineData("Machine_Cash0=\"50\"", "Machine_Cash0", "\"0\"", "= \"50\" is at or above the price of its step, 50; using \"0\".")]
    [InlineData("next=\"9e12\"", "next", "\"8000000000000\"", "= \"9e12\" is above the price of its step, 8000000000000; using \"8000000000000\".")]
    // Levels that need something no purchase gave.
    [InlineData("0_Nest_3_Lv=2 0_Nest_1_Lv=1", "0_Nest_3_Lv", "0", "= 2 could not have been bought without nest 2 of world 0; using 0.")]
    [InlineData("0_HR_1_Lv=1", "0_HR_1_Lv", "0", "= 1 could not have been bought without the hiring area of world 0; using 0.")]
    [InlineData("1_HR_Area_Lv=1 1_HR_2_Lv=4", "1_HR_2_Lv", "0", "= 4 could not have been bought without a worker hired in world 1; using 0.")]
    [InlineData("0_Manager_2_Lv=3", "0_Manager_2_Lv", "0", "= 3 could not have been bought without the gym; using 0.")]
    public void A_state_no_whole_commits_make_is_mended_and_named(string save, string key, string mended, string warning)
    {
        // Entries are parted by single spaces, so no value in a row may contain one.
        foreach (var entry in save.Split(' '))
            Put(entry);
        LoadTables();

        SaveCheck.Run();

        // Exactly one warning: mending one record must not make the check complain about another.
        Assert.Equal([$"Saved \"{key}\" {warning}"], Log.Messages(LogLevel.Warning));
        // Text gets its quotes back, so the text "0" and the number 0 cannot pass for each other,
        // and a deleted record shows as "none".
        Assert.Equal(mended, Store.TryGetString(key, out var text) ? $"\"{text}\"" : Store.TryGetInt(key, out var level) ? $"{level}" : "none");
    }

    [Fact]
    public void The_saves_the_game_writes_itself_are_left_without_a_word()
    {
        DemoSave.LateGame(Store);
        // Written into the same store on top of the late-game save, so the two are checked as one
        // state.
        DemoSave.NextWorldPaid(Store);

        StartGame();
        Step(60);

        Assert.Empty(Log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void A_huge_bad_value_is_named_by_its_length_and_its_first_64_characters()
    {
        // The final x keeps the text from being a number and brings the length to 1000001.
        Store.SetString("Gold", new string('9', 1_000_000) + "x");

        StartGame();

        Assert.Equal([$"Saved \"Gold\" = \"{new string('9', 64)}...\" (1000001 characters) is not a finite number; using 0."],
            Log.Messages(LogLevel.Warning));
    }
}
