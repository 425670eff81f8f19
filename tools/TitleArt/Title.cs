namespace Tessaroo.TitleArt;

/// <summary>One title picture: the sprite it becomes, its words and how wide it may grow (design px).</summary>
public sealed record Title(string Sprite, string Words, TitleStyle Style, float MaxWidth);
