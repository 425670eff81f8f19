namespace Tessaroo.LevelDesigner.Shapes;

/// <summary>
/// A family of boards: a silhouette over [-1, 1]² (mirrored about the vertical axis), the stacking styles that
/// suit it, and whether it stands between two side stacks.
/// </summary>
public sealed record Family(string Name, Func<double, double, bool> Inside, StackStyle[] Styles, bool SideStacks = false, bool BrickRows = false)
{
    public bool Contains(double u, double v) => Inside(Math.Abs(u), v);
}
