using Tessaroo.App;

namespace Corvane.UI;

/// <summary>The language list: English, French, Portuguese and German, with a mark on the one in use.</summary>
public sealed partial class LangView : UIWindowBase
{
    public Tessaroo.Engine.UI.Button close = null!;
    public List<LangViewItem> langItems = new(6);

    /// <summary>The row of each language; any other language marks the first row.</summary>
    public readonly Dictionary<int, int> langDict = new()
    {
        [LanguageCode.English] = 0,
        [LanguageCode.French] = 1,
        [LanguageCode.Portuguese] = 2,
        [LanguageCode.German] = 3,
    };

    public override void OnOpen()
    {
        base.OnOpen();
        SelectLang();
    }

    public void SelectLang()
    {
        var row = langDict.GetValueOrDefault(TileFacade.Instance.UserProxy!.Language, 0);
        for (var i = 0; i < langItems.Count; i++)
            langItems[i].SetSelected(i == row);
    }
}
