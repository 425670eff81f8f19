namespace Tessaroo.Engine.Tweening;

/// <summary>How a tween repeats: from its start again, back and forth, or going on from where it ended.</summary>
public enum LoopType
{
    Restart,
    Yoyo,
    Incremental,
}
