namespace Tessaroo.Game;

/// <summary>A tile as a saved board would hold it; kept with the level format, loading never reads it.</summary>
public sealed class SerializeTileData(int type, string uid, float x, float y, float z, bool touchable)
{
    public int type = type;
    public string uid = uid;
    public float x = x;
    public float y = y;
    public float z = z;
    public bool touchable = touchable;
}
