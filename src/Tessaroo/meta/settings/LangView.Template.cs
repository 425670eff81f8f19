/*
 * Builds the language list as a dialog with one LangViewItem per language, from a table of
 * language codes and text keys.
 */
using Tessaroo.App;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.UI;
using Tessaroo.Widgets;

namespace Corvane.UI;

public sealed partial class LangView
{
    public const string TemplatePath = "Assets/VazoZero/GameRes/Prefabs/UI/prefab_lang_view.prefab";

    private const float RowHeight = 150;

    /// <summary>
    /// The order of the table must match the row numbers in langDict, since SelectLang compares
    /// those with positions in langItems.
    /// </summary>
    public static Node Build()
    {
        var w = Kit.Window<LangView>(UIType.Normal);
        (int Language, string Key)[] rows =
        [
            (LanguageCode.English, "UI_LANG_EN"), (LanguageCode.French, "UI_LANG_FR"),
            (LanguageCode.Portuguese, "UI_LANG_PT"), (LanguageCode.German, "UI_LANG_DE"),
        ];
        // The panel grows with the table: four rows of 150 plus 20 spacing give 360 + 680 = 1040.
        var panel = Kit.Dialog("UI_SETTING_LANGUAGE", 360 + rows.Length * (RowHeight + 20), out Button close);
        panel.In(w.uiRoot);
        w.close = close;
        // Centres the rows, then shifts them down by 20: with four rows top is 255 - 20 = 235, and
        // the rows lie at 235, 65, -105 and -275.
        var top = (rows.Length - 1) * (RowHeight + 20) / 2 - 20;
        for (var i = 0; i < rows.Length; i++)
            w.langItems.Add(Row(rows[i].Language, rows[i].Key).In(panel).At(0, top - i * (RowHeight + 20)));
        return Kit.Finish(w);
    }

    private static LangViewItem Row(int language, string key)
    {
        var bg = Kit.Sliced("counter_pill", 720, RowHeight);
        bg.RaycastTarget = true;
        bg.Node.Name = "lang_" + key;
        var item = bg.Node.AddComponent<LangViewItem>();
        item.bg = bg;
        item.language = language;
        Kit.Title(key, 480, 80, 50).In(bg.Node).At(-40, 4);
        item.selected = Kit.Picture("icon_check").In(bg.Node).Anchor(1, 0.5f, -80, 0);
        // The mark starts hidden; SelectLang shows it on the right row when the window opens.
        item.selected.Node.SetActive(false);
        return item;
    }
}
