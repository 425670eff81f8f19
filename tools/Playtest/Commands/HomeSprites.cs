using System.Numerics;
using System.Text.Json;
using Tessaroo.Engine.Rendering;

namespace Tessaroo.Playtest.Commands;

/// <summary>
/// Draws a list's copied sprites from their own atlases again: a sprite that another atlas carries a copy of
/// (the tile's face beside each theme's icons) is put back on its home page, at its place there, so that the
/// bare loop replays the quads as the game drew them before any atlas carried copies.
/// </summary>
internal static class HomeSprites
{
    private readonly record struct Copy(Vector4 Rect, int HomeTexture, Vector2 HomeCorner);

    /// <summary>Moves each quad that draws a copy onto the copy's home page; the others stay as they are.</summary>
    public static void Restore(Span<Quad> quads)
    {
        var copies = new Dictionary<int, List<Copy>>();
        foreach (var folder in quads.ToArray().Select(q => Path.GetDirectoryName(TextureStore.All[q.Texture].Path)).Distinct())
        {
            if (folder is { Length: > 0 } && Directory.Exists(folder))
                Read(folder, copies);
        }

        foreach (ref var q in quads)
        {
            if (!copies.TryGetValue(q.Texture, out var list))
                continue;
            var page = TextureStore.All[q.Texture];
            var size = new Vector2(page.Width, page.Height);
            var (low, high) = (Vector2.Min(Vector2.Min(q.Uv0, q.Uv1), Vector2.Min(q.Uv2, q.Uv3)) * size,
                Vector2.Max(Vector2.Max(q.Uv0, q.Uv1), Vector2.Max(q.Uv2, q.Uv3)) * size);
            foreach (var copy in list)
            {
                if (low.X < copy.Rect.X - 0.5f || low.Y < copy.Rect.Y - 0.5f || high.X > copy.Rect.Z + 0.5f || high.Y > copy.Rect.W + 0.5f)
                    continue;
                var home = TextureStore.All[copy.HomeTexture];
                var (shift, homeSize) = (copy.HomeCorner - new Vector2(copy.Rect.X, copy.Rect.Y), new Vector2(home.Width, home.Height));
                q.Uv0 = (q.Uv0 * size + shift) / homeSize;
                q.Uv1 = (q.Uv1 * size + shift) / homeSize;
                q.Uv2 = (q.Uv2 * size + shift) / homeSize;
                q.Uv3 = (q.Uv3 * size + shift) / homeSize;
                q.Texture = copy.HomeTexture;
                break;
            }
        }
    }

    // The copies that the atlases of one folder carry, by the texture of the page each lies on.
    private static void Read(string folder, Dictionary<int, List<Copy>> copies)
    {
        var atlases = Directory.EnumerateFiles(folder, "*.json")
            .ToDictionary(f => Path.GetFileNameWithoutExtension(f), f => JsonDocument.Parse(File.ReadAllText(f)).RootElement);
        foreach (var atlas in atlases.Values)
        {
            if (!atlas.TryGetProperty("sprites", out var sprites) || !atlas.TryGetProperty("pages", out var pages))
                continue;
            foreach (var sprite in sprites.EnumerateObject())
            {
                if (!sprite.Value.TryGetProperty("home", out var home) || !atlases.TryGetValue(home.GetString()!, out var homeAtlas)
                    || !homeAtlas.GetProperty("sprites").TryGetProperty(sprite.Name, out var original))
                    continue;
                if (PageOf(folder, pages, sprite.Value) is not { } page || PageOf(folder, homeAtlas.GetProperty("pages"), original) is not { } homePage)
                    continue;
                var (x, y) = (sprite.Value.GetProperty("x").GetSingle(), sprite.Value.GetProperty("y").GetSingle());
                var rect = new Vector4(x, y, x + sprite.Value.GetProperty("w").GetSingle(), y + sprite.Value.GetProperty("h").GetSingle());
                if (!copies.TryGetValue(page.Id, out var list))
                    copies[page.Id] = list = [];
                list.Add(new Copy(rect, homePage.Id, new Vector2(original.GetProperty("x").GetSingle(), original.GetProperty("y").GetSingle())));
            }
        }
    }

    private static Texture? PageOf(string folder, JsonElement pages, JsonElement sprite) =>
        TextureStore.Get(Path.Combine(folder, pages[sprite.GetProperty("page").GetInt32()].GetString()!));
}
