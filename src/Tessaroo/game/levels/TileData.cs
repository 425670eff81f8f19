using System.Numerics;

namespace Tessaroo.Game;

/// <summary>The generator's plain mirror of one board tile: its position, its layer and its dealt type.</summary>
public sealed class TileData(Vector3 originalPos, TileLayerData ownerTileLayer, short type, bool touchable = true)
{
    public int tileIndex = -1;
    public string uid = "";
    public Vector3 OriginalPos = originalPos;
    public TileLayerData mOwnerTileLayer = ownerTileLayer;
    public short mType = type;
    public bool mTouchable = touchable;

    public TileLayerData OwnerTileLayer
    {
        get => mOwnerTileLayer;
        set => mOwnerTileLayer = value;
    }

    public short Type
    {
        get => mType;
        set => mType = value;
    }

    public bool Touchable => mTouchable;

    public void MarkCantTouchable() => mTouchable = false;

    public void MarkTouchable() => mTouchable = true;

    /// <summary>Whether the unit squares at (x - 0.6, y - 0.4) of two tiles overlap by at least 0.001.</summary>
    public bool CheckOverLaps(TileData other)
    {
        var w = Math.Min(OriginalPos.X, other.OriginalPos.X) + 1 - Math.Max(OriginalPos.X, other.OriginalPos.X);
        var h = Math.Min(OriginalPos.Y, other.OriginalPos.Y) + 1 - Math.Max(OriginalPos.Y, other.OriginalPos.Y);
        return w > 0 && h > 0 && w * h >= 0.001f;
    }
}
