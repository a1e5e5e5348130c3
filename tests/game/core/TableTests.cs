/*
 * Reads small hand-written tables and templates, and checks that bad content costs one error line
 * and leaves the sound rows in use. Each test has its own temporary folder, over which the
 * constructor sets up a library, a resources manager and a table reader. A test writes its files
 * first and only then makes the manager that reads them.
 */
using Mishap.Game.Core;
using Mishap.Platform.Resources;

namespace Mishap.Tests.Game.Core;

public sealed class TableTests : IDisposable
{
    private readonly TemporaryFolder folder = new();
    /// <summary>
    /// The resources manager and the table reader both report here, so a count of one means that
    /// neither repeated what the other had said.
    /// </summary>
    private readonly List<string> errors = [];
    private readonly ResourcesManager resources;
    private readonly TableReader tables;

    public TableTests()
    {
        resources = new ResourcesManager(new ResourceLibrary(folder.Root), errors.Add);
        tables = new TableReader(resources, errors.Add);
    }

    public void Dispose() => folder.Dispose();

    [Fact]
    public void TheOrderOfPlayKeepsTheFirstRowOfAPositionAndWrapsRound()
    {
        // Position 1 appears twice and keeps its first template, 7. The comment and the unknown
        // element are passed over without an error.
        folder.Write("Config/LevelIDData.xml", """
            <LevelIDDatas><!-- a note --><Other/>
              <LevelIDData ID="1" Info="7"/><LevelIDData ID="1" Info="8"/><LevelIDData ID="2" Info="9"/>
            </LevelIDDatas>
            """);
        var levels = new LevelDataManager(tables);
        // There are two positions, so 3 plays position 1 again and 4 plays position 2.
        Assert.Equal([7, 9, 7, 9], Enumerable.Range(1, 4).Select(levels.TemplateNumber));
        Assert.Null(levels.GetData(4, 1));
        Assert.Empty(errors);
    }

    [Fact]
    public void AskingForAnAbsentPartDoesNotRepeatTheDefaultLooks()
    {
        folder.Write("Config/HouseData_CN.xml", """
            <HouseDatas>
              <HouseData SortID="0" KindsName="bed" ID_Small="0" UnlockType="0" Price="0" LevelID="0"/>
              <HouseData SortID="0" KindsName="bed" ID_Small="1" UnlockType="1" Price="30" LevelID="1"/>
              <HouseData SortID="0" KindsName="bed" ID_Small="2" UnlockType="0" Price="60" LevelID="1"/>
            </HouseDatas>
            """);
        var house = new HouseDataManager(tables);
        var part = house.GetData(HouseDataManager.Upgrades, 0)!;
        // The part is fetched before this request and examined after it, so a default style added
        // a second time by the failed request would show in the list.
        Assert.Null(house.GetData(HouseDataManager.Upgrades, 5));
        Assert.Single(part.m_default_houseStyleList);
        // Of the three rows one becomes the default style, and only the one priced 30 reaches the
        // dictionary.
        Assert.Equal(new HouseStyleData("bed", 1, 1, 30), Assert.Single(part.m_HouseStyleDataDic).Value);
    }

    [Theory]
    [InlineData(null, "加载资源没成功，请检查路径：Config/LevelIDData", null)]
    [InlineData("<LevelIDDatas>\n<LevelIDData ID=1/>", "Config/LevelIDData.xml:2: ", null)]
    [InlineData("\n\n<Levels/>", "Config/LevelIDData.xml:3: the root must be <LevelIDDatas>", null)]
    [InlineData(
        "<LevelIDDatas>\n<LevelIDData ID='2' Info='x'/>\n<LevelIDData/><LevelIDData ID='1' Info='4'/></LevelIDDatas>",
        "Config/LevelIDData.xml:2: 'Info' must be a whole number",
        4)]
    public void ADamagedTableCostsOneLineAndKeepsItsSoundRows(string? xml, string line, int? firstTemplate)
    {
        if (xml != null) folder.Write("Config/LevelIDData.xml", xml);
        var levels = new LevelDataManager(tables);
        Assert.Null(levels.GetIDData(2));
        Assert.Equal(firstTemplate, levels.TemplateNumber(1));
        // The error is reported once, however many lookups follow it.
        Assert.StartsWith(line, Assert.Single(errors));
    }

    [Fact]
    public void AMissingOrMalformedTemplateCostsOneLine()
    {
        // Level_1 has no file at all, while Level_2 exists but extends an unknown template, so its
        // error names the file and the second line.
        folder.Write("Prefab_levels/Level_2/level.yaml", "children:\n  man: {extends: nobody}\n");
        Assert.Null(resources.GetRegionPrefab("Level_1"));
        Assert.Null(resources.GetRegionPrefab("Level_2"));
        Assert.Equal(2, errors.Count);
        Assert.Equal("资源加载错误：Prefab_levels/Level_1", errors[0]);
        Assert.Contains("Prefab_levels/Level_2/level.yaml:2:", errors[1]);
    }

    [Fact]
    public void TheCheckFindsGapsAndLevelsWithoutTemplateOrTitle()
    {
        // The installed tables beginning with H are copied, so that the faults listed below come
        // only from the level tables written here.
        foreach (string file in ResourceLibrary.Installed.Files("Config", "H*.xml"))
            folder.Write(file, ResourceLibrary.Installed.ReadText(file));
        // This single row causes two faults: it leaves position 1 empty, and it plays Level_7, for
        // which the folder has no template.
        folder.Write("Config/LevelIDData.xml", "<LevelIDDatas><LevelIDData ID='2' Info='7'/></LevelIDDatas>");
        folder.Write("Config/LevelData.xml", "<LevelDatas><LevelData ID='7' Info='Seven'/></LevelDatas>");
        // The other title table names level 7, so only this one is reported for the missing title.
        folder.Write("Config/LevelData_CN.xml", "<LevelDatas/>");
        Assert.Equal(
            [
                "Config/LevelIDData.xml: play position 1 is missing",
                "Config/LevelIDData.xml: position 2 plays Level_7, which does not exist",
                "Config/LevelData_CN.xml: Level_7 has no title",
            ],
            TableCheck.Faults(new ResourceLibrary(folder.Root)));
    }
}
