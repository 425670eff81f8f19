/*
 * Runs the tables stage through a whole build in a temporary content folder, then either reads the
 * baked file back into rows or checks the error that stopped the build. ContentFolder writes the
 * CSV sources and bakes them, and Read turns the resulting bytes into a Table for lookups by Id.
 * The two failure theories differ in strictness: BadSources checks a piece of the message for
 * faults in any table, while BadTexts checks the whole message for faults in the i18n
 * translations. Each test has its own folder, deleted when the test ends.
 */
using CorvaneTable;
using Tessaroo.ContentBuilder.Pipeline;

namespace Tessaroo.ContentBuilder.Tests;

public sealed class TablesStageTests
{
    [Fact]
    public void EveryTableSurvivesTheTripFromItsCsvThroughTheFileIntoRows()
    {
        using var content = new ContentFolder();
        // Four quotes delimit this text because the piggy row itself contains three in a row. That
        // row also covers a comma and doubled quotes inside a quoted field.
        content.Table("gameconfig", """"
            Id,StringValue,IntValue,IntArray,StringArray
            1,,,30;60;90,
            5,"piggy, ""windows""",0,,3|7;10|14
            6,,900,-1,
            """");
        // The columns are deliberately out of the usual order, with Id second, so they have to be
        // matched by header name. Tw is left out, and the UI_TWO row has line breaks inside its
        // quoted fields.
        content.Table("i18n", """
            Pt,Id,En,De,Fr,Cn
            Sem vídeo,UI_RV_NOT_READY,"No video, try later",Kein Video,Pas de vidéo,
            "Linha {1}
            e {0}",UI_TWO,"Line {0}
            and {1}",Zeile {0} {1},Ligne {1} {0},第{0}{1}
            Chegue a city %n1%,UI_LOCKEDTHEME_DES,Reach city %n1%,Erreiche city %n1%,Atteignez city %n1%,
            """);
        // This source ends its lines with CRLF, unlike the plain line feeds of the tables below,
        // and omits the Avgscore column.
        content.Table("levelconfig", "Id,Typerange,Typecount\r\n1,6,3\r\n1400,40,18\r\n");
        content.Table("mapconfig", "Id,MapName,UnlockStarNum,ThemeIndex,BgPath\n1,CODE_MAP_PARIS,0,1,Textures/Backgrounds/paris.bytes\n");
        content.Table("mapconfigamerica", "Id,MapName\n1,CODE_MAP_NEWYORK\n");
        content.Table("mapconfigregularuser", "Id,MapName,GameBgPath,MapIcon,MapPath\n3,CODE_MAP_ROME,g,i,p\n");
        content.Table("shopconfig", "Id,ProductName,GoogleID,IosID,Price,GetCoins,GetCallbackTool,GetTipTool,GetShuffleTool\n1,coins,g1,i1,0.99,1200,1,2,3\n");

        var table = Read(content.Bake());

        var piggy = table.GetGameconfigByID(5)!;
        Assert.Equal(("piggy, \"windows\"", 0), (piggy.StringValue, piggy.IntValue));
        // Array items are split at semicolons only; the bar inside 3|7 stays part of the item.
        Assert.Equal(["3|7", "10|14"], piggy.StringArray);
        Assert.Equal([30, 60, 90], table.GetGameconfigByID(1)!.IntArray);
        var revive = table.GetGameconfigByID(6)!;
        // A field without a semicolon becomes an array of one item.
        Assert.Equal([-1], revive.IntArray);
        Assert.Equal(900, revive.IntValue);

        var two = table.GetI18nByID("UI_TWO")!;
        // Line breaks inside quotes survive, and the absent Tw column reads as an empty string,
        // not null.
        Assert.Equal(("Line {0}\nand {1}", "Linha {1}\ne {0}", "第{0}{1}", ""), (two.En, two.Pt, two.Cn, two.Tw));
        Assert.Equal("No video, try later", table.GetI18nByID("UI_RV_NOT_READY")!.En);

        var level = table.GetLevelconfigByID(1400)!;
        // Typerange comes before Typecount in the source, so swapped columns would show up here.
        // The absent Avgscore reads as 0.
        Assert.Equal((18, 40, 0), (level.Typecount, level.Typerange, level.Avgscore));

        var paris = table.GetMapconfigByID(1)!;
        Assert.Equal(("CODE_MAP_PARIS", 1, "Textures/Backgrounds/paris.bytes", ""), (paris.MapName, paris.ThemeIndex, paris.BgPath, paris.MapIcon));
        Assert.Equal("CODE_MAP_NEWYORK", table.GetMapconfigamericaByID(1)!.MapName);
        var rome = table.GetMapconfigregularuserByID(3)!;
        Assert.Equal(("g", "i", "p"), (rome.GameBgPath, rome.MapIcon, rome.MapPath));

        var coins = table.GetShopconfigByID(1)!;
        Assert.Equal(("coins", "g1", "i1", 0.99f, 1200, 1, 2, 3),
            (coins.ProductName, coins.GoogleID, coins.IosID, coins.Price, coins.GetCoins, coins.GetCallbackTool, coins.GetTipTool, coins.GetShuffleTool));
    }

    [Fact]
    public void WithoutSourcesTheFileHoldsEmptyTablesAndTheManifestMapsIt()
    {
        using var content = new ContentFolder();

        var table = Read(content.Bake());

        Assert.Empty(table.GetGameconfig());
        Assert.Empty(table.GetI18n());
        // The manifest maps the asset's full name to its path relative to the GameRes output
        // folder.
        Assert.Contains("\"Assets/VazoZero/GameRes/Texts/TableBytes/TileTable.bytes\": \"Texts/TableBytes/TileTable.bytes\"", content.Manifest());
    }

    public static TheoryData<string, string, int, string> BadSources => new()
    {
        { "levelconfig", "Id,Typecount,Colour\n1,2,3\n", 1, "unknown column \"Colour\"" },
        { "levelconfig", "Id,Id\n", 1, "column \"Id\" is given twice" },
        { "levelconfig", "Typecount\n2\n", 1, "the header has no Id column" },
        { "levelconfig", "Id,Typecount\n1,2\n2,x\n", 3, "Typecount: \"x\" is not a whole number" },
        { "levelconfig", "Id,Typecount\n1,2\n1,3\n", 3, "Id 1 is given twice (first on line 2)" },
        { "levelconfig", "Id,Typecount\n,2\n", 2, "the row has no Id" },
        { "levelconfig", "Id,Typecount\n1,99999999999\n", 2, "Typecount: \"99999999999\" is not a whole number" },
        { "shopconfig", "Id,Price\n1,1,99\n", 2, "3 fields where the header has 2" },
        { "shopconfig", "Id,Price\n1,abc\n", 2, "Price: \"abc\" is not a number" },
        { "shopconfig", "Id,Price\n1,NaN\n", 2, "Price: \"NaN\" is not a number" },
        { "gameconfig", "Id,IntArray\n1,30;;90\n", 2, "IntArray: \"\" is not a whole number" },
        { "gameconfig", "Id,StringValue\n1,\"two\nlines\"\n2,a\"b\n", 4, "a quote inside an unquoted field" },
        { "gameconfig", "Id,StringValue\n1,\"closed\"then\n", 2, "text follows a closing quote" },
        { "i18n", "Id,En,De,Fr,Pt\nUI_A,\"open,b,c,d\n", 2, "a quoted field is never closed" },
        { "i18n", "Id,En,De,Fr,Pt\n UI_A,a,b,c,d\n", 2, "Id \" UI_A\" has spaces or line breaks around it" },
        { "levels", "Id\n1\n", 0, "no table is named levels" },
    };

    [Theory]
    [MemberData(nameof(BadSources))]
    public void ABadSourceStopsTheBuildAtItsFileAndLine(string table, string csv, int line, string message)
    {
        using var content = new ContentFolder();
        var path = content.Table(table, csv);

        // Bake runs the complete build, so this also shows that the pipeline lets the stage's
        // exception through with its type, file and line intact.
        var error = Assert.Throws<ContentException>(content.Bake);

        Assert.Equal((path, line), (error.File, error.Line));
        Assert.Contains(message, error.Message);
    }

    public static TheoryData<string, int, string> BadTexts => new()
    {
        { "UI_A,Hello,,Bonjour,Olá,", 2, "UI_A: the De text is empty" },
        { "UI_A,Hello,Hallo,Bonjour,  ,", 2, "UI_A: the Pt text is empty" },
        { "UI_A,Win %n1% coins,Gewinne Münzen,Gagne %n1%,Ganhe %n1%,", 2, "UI_A: the De text lacks %n1%" },
        { "UI_A,Level {0},Level {0},Niveau {0} {1},Nível {0},", 2, "UI_A: the Fr text adds {1}, which English lacks" },
        { "UI_A,Level {0},Level {0},Niveau {0},Nível {0},关卡", 2, "UI_A: the Cn text lacks {0}" },
        { "UI_OK,OK,OK,OK,OK,\nUI_B,\"Two\nlines {0}\",Zwei {0},Deux {0},Duas {0},\nUI_C,{0} left,{0} übrig,{0},%n1%,", 5, "UI_C: the Pt text lacks {0}" },
        { "UI_LOCKEDTHEME_DES,Reach city,Erreiche city,Atteignez la ville,Chegue a city,", 2, "UI_LOCKEDTHEME_DES: the Fr text lacks the word \"city\", which the city's name replaces" },
        { "UI_LOCKEDTHEME_DES,Reach city,Erreiche City,Atteignez city,Chegue a city,", 2, "UI_LOCKEDTHEME_DES: the De text lacks the word \"city\", which the city's name replaces" },
    };

    [Theory]
    [MemberData(nameof(BadTexts))]
    public void TheTextTableFailsOnAnEmptyTextOrALostPlaceholder(string rows, int line, string message)
    {
        using var content = new ContentFolder();
        var path = content.Table("i18n", "Id,En,De,Fr,Pt,Cn\n" + rows + "\n");

        var error = Assert.Throws<ContentException>(content.Bake);

        // The message is compared whole, so a change of wording in the stage has to be made in the
        // rows above as well.
        Assert.Equal((path, line, message), (error.File, error.Line, error.Message));
    }

    private static Table Read(byte[] file)
    {
        // Deserialize fills the empty table from the reader; the lookups by Id work only after it.
        var table = new Table();
        table.Deserialize(new TableReader(file));
        return table;
    }
}
