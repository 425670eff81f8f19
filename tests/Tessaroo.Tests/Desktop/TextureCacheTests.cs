using Tessaroo.Desktop;
using Tessaroo.Engine.Rendering;

namespace Tessaroo.Tests.Desktop;

public sealed class TextureCacheTests
{
    [Fact]
    public void AFrameWhosePicturesAreAllLoadedTakesNothingFromTheHeapToPrepareThem()
    {
        using var cache = new TextureCache();
        var white = TextureStore.White.Texture.Id;
        // Kept as a picture that could not be read, which has no texture on the graphics card: no window is needed.
        cache.Add(white, default, opaque: false);
        Quad[] quads = [new() { Texture = white }, new() { Texture = white }];
        cache.Prepare(quads);
        var before = GC.GetAllocatedBytesForCurrentThread();
        cache.Prepare(quads);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(cache.Ready(quads));
    }
}
