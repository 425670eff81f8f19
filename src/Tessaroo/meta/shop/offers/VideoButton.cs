using Tessaroo.Engine.UI;
using Tessaroo.Widgets;

namespace Corvane.UI;

/// <summary>An offer button with the video mark before its label: the player watches an ad for what it gives.</summary>
public static class VideoButton
{
    public static Button Make(string key, float width)
    {
        var button = Kit.Button(key, Tone.Offer, width, 160);
        Kit.Picture("icon_video").In(button.Node.GetComponent<KitButton>()!.Content!).At(-width / 2 + 80, 0);
        var label = button.Node.GetComponent<KitButton>()!.Label!.Node.MakeRect();
        label.AnchoredPosition = new(40, 0);
        label.SizeDelta = new(width - 200, label.SizeDelta.Y);
        return button;
    }
}
