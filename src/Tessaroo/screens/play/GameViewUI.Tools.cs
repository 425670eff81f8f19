using System.Globalization;
using Tessaroo.Engine.Text;
using Tessaroo.Engine.UI;
using Tessaroo.Game;
using Tessaroo.Screens;

namespace Corvane.UI;

public sealed partial class GameViewUI
{
    /// <summary>Locks, free marks and count displays of the three tools for the current level.</summary>
    private void ItemLockHandler()
    {
        var level = User.CurLevel;
        foreach (var tool in (ItemType[])[ItemType.Undo, ItemType.Tips, ItemType.Again])
        {
            var (_, lockImage, _, add, infinite) = Parts(tool);
            var unlocked = ToolLock.IsUnlocked(tool, level);
            lockImage.Node.SetActive(!unlocked);
            infinite.Node.SetActive(ToolLock.IsShownFree(tool, level));
            if (unlocked)
            {
                UpdateItemInfo(tool);
            }
            else
            {
                Badge(tool)?.SetActive(false);
                add.Node.SetActive(false);
            }
        }
    }

    /// <summary>The count display of a tool: "+" exactly when none is left, the badge past the tool's threshold.</summary>
    public void UpdateItemInfo(ItemType tool)
    {
        if (tool is not (ItemType.Undo or ItemType.Tips or ItemType.Again))
            return;
        var count = Count(tool);
        var (_, _, text, add, _) = Parts(tool);
        add.Node.SetActive(count == 0);
        Badge(tool)?.SetActive(ToolLock.ShowsBadge(tool, User.CurLevel, count));
        text.FontSize = ToolLock.CountFontSize(count);
        text.Text = count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Nudges the hint button while hints remain, else the shuffle button while shuffles remain, else the hint.</summary>
    public void PlayUseToolAnim()
    {
        var button = User.TipsItemNum > 0 ? tipsButton : User.AgainItemNum > 0 ? againButton : tipsButton;
        ToolButton.Nudge(button);
    }

    private static int Count(ItemType tool) => tool switch
    {
        ItemType.Undo => User.UndoItemNum,
        ItemType.Tips => User.TipsItemNum,
        _ => User.AgainItemNum,
    };

    private Tessaroo.Engine.Scenes.Node? Badge(ItemType tool) => Parts(tool).Count.Node.Parent;

    private (Button Button, Image Lock, Label Count, Button Add, Image Infinite) Parts(ItemType tool) => tool switch
    {
        ItemType.Undo => (undoButton, undoLock, undoItemNumText, undoItemAddBtn, undoItemInfinite),
        ItemType.Tips => (tipsButton, tipsLock, tipsItemNumText, tipsItemAddBtn, tipsItemInfinite),
        _ => (againButton, againLock, againItemNumText, againItemAddBtn, againItemInfinite),
    };
}
