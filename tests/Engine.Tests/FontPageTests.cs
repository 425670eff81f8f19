using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Text;

namespace Tessaroo.Engine.Tests;

public sealed class FontPageTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("font").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    // The renderer decides how much detail a picture keeps when it first hears of it; a font page heard of
    // without its full-detail mark was decoded at half size in a small window, thrown away and decoded again.
    [Fact]
    public void AFontPageIsMarkedFullDetailBeforeTheRendererHearsOfIt()
    {
        // Only a PNG's signature and header are read before a picture is drawn.
        byte[] page = [0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R', 0, 0, 2, 0, 0, 0, 2, 0];
        File.WriteAllBytes(Path.Combine(folder, "page_0.png"), page);
        var json = Path.Combine(folder, "test.font");
        File.WriteAllText(json, """{"em":32,"spread":4,"ascender":28,"descender":-8,"lineHeight":40,"pages":["page_0.png"],"glyphs":[],"kerning":[]}""");

        var heard = new List<(string Path, bool FullDetail)>();
        void Hear(Texture t) => heard.Add((t.Path, t.FullDetail));
        TextureStore.Added += Hear;
        try
        {
            Font.Load(json);
        }
        finally
        {
            TextureStore.Added -= Hear;
        }

        Assert.Equal([(Path.Combine(folder, "page_0.png"), true)], heard);
    }
}
