namespace Tessaroo.LevelDesigner.Shapes;

/// <summary>
/// How upper layers rest on lower ones: each layer's offset from the one below (whole or half tiles, in
/// half-tile steps), repeated from the second layer up, and how fast the silhouette shrinks per layer.
/// </summary>
public sealed record StackStyle(string Name, Cell[][] Offsets, double Shrink)
{
    private static readonly Cell[] Aligned = [new(0, 0)];
    private static readonly Cell[] HalfX = [new(-1, 0), new(1, 0)];
    private static readonly Cell[] HalfY = [new(0, -1), new(0, 1)];
    private static readonly Cell[] HalfXy = [new(-1, -1), new(1, -1), new(-1, 1), new(1, 1)];

    public static readonly StackStyle Pyramid = new("pyramid", [HalfXy], 0);
    public static readonly StackStyle BrickX = new("brick", [HalfX], 0.04);
    public static readonly StackStyle BrickY = new("terrace", [HalfY], 0.04);
    public static readonly StackStyle Stack = new("stack", [Aligned], 0.16);
    public static readonly StackStyle Weave = new("weave", [HalfX, HalfY], 0.02);
    public static readonly StackStyle Step = new("step", [HalfXy, Aligned], 0.08);

    /// <summary>The cells under a cell of layer k (k from 1) on which it rests.</summary>
    public Cell[] Under(int k) => Offsets[(k - 1) % Offsets.Length];
}
