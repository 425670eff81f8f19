/*
 * Checks that drawing order and hit order agree, that queued pointer input turns into the right
 * clicks and drags, and that a rectangle's position follows its anchors. The pointer tests share
 * one sequence: RenderQueue.Build, then queued presses, moves and releases, then Pointer.Dispatch,
 * which delivers them to the handlers. Nodes, sorting layers and pointer input are static state,
 * so the class runs in the engine collection, and its constructor sets up the layers and a camera
 * after a reset.
 */
using System.Numerics;
using R3;
using Tessaroo.Engine.Input;
using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.UI;

namespace Tessaroo.Engine.Tests;

[Collection(EngineState.Name)]
public sealed class OrderAndPointerTests : IDisposable
{
    public OrderAndPointerTests()
    {
        EngineState.Reset();
        // Layers are named from back to front; the first test relies on Normal lying above
        // Default.
        SortingLayers.Define("Default", "Normal", "Tile");
        new Node("camera").AddComponent<Camera>();
    }

    public void Dispose() => EngineState.Reset();

    [Fact]
    public void WhatIsDrawnOnTopIsWhatIsHit()
    {
        // The four tiles overlap at the world's origin and differ only in what sorts them. Layer
        // decides first, then order, then depth: "layer" wins despite its order of -10, "ordered"
        // beats "near" by its 3, and "near" beats "far" because a lower z is closer.
        var far = Tile("far", z: -1, layer: "Default", order: 0);
        var near = Tile("near", z: -5, layer: "Default", order: 0);
        var ordered = Tile("ordered", z: -1, layer: "Default", order: 3);
        var higherLayer = Tile("layer", z: 0, layer: "Normal", order: -10);
        var list = new DrawList();
        RenderQueue.Build(list);

        var drawn = list.Quads.ToArray().Select(q => q.Color).ToList();
        Assert.Equal([Colour(far), Colour(near), Colour(ordered), Colour(higherLayer)], drawn);
        var hits = new List<Renderable>();
        // The middle of a 1080 by 1920 screen, where the origin is seen. Hits come topmost first,
        // the reverse of the drawing order.
        RenderQueue.HitTest(new Vector2(540, 960), hits);
        Assert.Equal(["layer", "ordered", "near", "far"], hits.Select(h => h.Node.Name));
    }

    [Fact]
    public void PressAndReleaseWithinOneFrameStillClick()
    {
        var button = UiButton();
        var clicks = 0;
        button.OnClick.Subscribe(_ => clicks++);
        // Without a draw list the build serves only to prepare the queue for hit tests, so it has
        // to come before Dispatch.
        RenderQueue.Build(null);
        Pointer.QueuePress(new Vector2(540, 960));
        Pointer.QueueRelease(new Vector2(540, 960));
        Pointer.Dispatch();
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Two taps that reach one frame: the first opens a cover over the button, and the second lands on the
    /// cover in the next frame, as it would have had the player been slower, not on the button under it.
    /// </summary>
    [Fact]
    public void ASecondTapInAFrameLandsOnWhatTheFirstOpened()
    {
        var button = UiButton();
        var clicks = 0;
        button.OnClick.Subscribe(_ =>
        {
            clicks++;
            // Added after the button under the same parent, and as large as the canvas, so it is
            // drawn over the button and takes the hits there.
            var cover = new Node("cover", button.Node.Parent);
            cover.MakeRect().SizeDelta = new Vector2(1080, 1920);
            cover.AddComponent<Image>();
        });
        RenderQueue.Build(null);
        for (var i = 0; i < 2; i++)
        {
            Pointer.QueuePress(new Vector2(540, 960));
            Pointer.QueueRelease(new Vector2(540, 960));
        }

        // Handles the first tap, whose click adds the cover, and holds the second back. The Build
        // after it brings the cover into the queue, and the next Dispatch gives the second tap to
        // the cover, so the count stays at 1.
        Pointer.Dispatch();
        RenderQueue.Build(null);
        Pointer.Dispatch();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ADragIsNoClick()
    {
        var button = UiButton();
        var clicks = 0;
        button.OnClick.Subscribe(_ => clicks++);
        button.Node.AddComponent<DragCounter>();
        RenderQueue.Build(null);
        Pointer.QueuePress(new Vector2(540, 960));
        Pointer.QueueMove(new Vector2(540, 900));
        Pointer.QueueRelease(new Vector2(540, 900));
        Pointer.Dispatch();
        // The move of 60 begins one drag, and the release that follows no longer counts as a
        // click.
        Assert.Equal((0, 1), (clicks, button.Node.GetComponent<DragCounter>()!.Drags));
    }

    [Fact]
    public void ARectangleFollowsItsAnchors()
    {
        var parent = new Node("parent");
        parent.MakeRect().SizeDelta = new Vector2(1000, 500);
        var child = new Node("child", parent);
        var rect = child.MakeRect();
        rect.AnchorMin = new Vector2(1, 1);
        rect.AnchorMax = new Vector2(1, 1);
        rect.SizeDelta = new Vector2(100, 50);
        rect.AnchoredPosition = new Vector2(-60, -30);
        // Both anchors sit at the parent's top right corner, 500, 250 from its centre; adding -60,
        // -30 gives 440, 220.
        Assert.Equal(new Vector3(440, 220, 0), child.LocalPosition);
        child.LocalPosition = new Vector3(0, 0, 0);
        // The link works in reverse too: moving the child to the parent's centre leaves it -500,
        // -250 from its anchor.
        Assert.Equal(new Vector2(-500, -250), rect.AnchoredPosition);
    }

    private static uint Colour(SpriteRenderer s) => s.Color.ToPremultipliedRgba();

    private static SpriteRenderer Tile(string name, float z, string layer, int order)
    {
        var node = new Node(name) { };
        node.LocalPosition = new Vector3(0, 0, z);
        var sprite = node.AddComponent<SpriteRenderer>();
        sprite.Sprite = TextureStore.White;
        sprite.SlicedSize = new Vector2(1, 1);
        // Red comes from the name's length, and the drawing test tells tiles apart by colour
        // alone, so names need different lengths: far gives 0.3, near 0.4, layer 0.5 and ordered
        // 0.7.
        sprite.Color = new Color(name.Length / 10f, 0.5f, 0.5f);
        sprite.SortingLayerName = layer;
        sprite.SortingOrder = order;
        // The touch area matches the sprite's size, so a tile can be hit where it is drawn.
        node.AddComponent<TouchArea>().Size = new Vector2(1, 1);
        return sprite;
    }

    private static Button UiButton()
    {
        var canvas = new Node("canvas");
        canvas.MakeRect().SizeDelta = new Vector2(1080, 1920);
        // Shrinks the canvas's 1080 by 1920 units to 10.8 by 19.2 in the world.
        canvas.LocalScale = new Vector3(0.01f, 0.01f, 1);
        canvas.AddComponent<Canvas>();
        var node = new Node("button", canvas);
        node.MakeRect().SizeDelta = new Vector2(300, 200);
        node.AddComponent<Image>();
        return node.AddComponent<Button>();
    }

    private sealed class DragCounter : Component, IDragHandler, IBeginDragHandler
    {
        public int Drags { get; private set; }

        /// <summary>
        /// Counts drags begun, not moves, so one long drag adds 1 however many moves it has.
        /// </summary>
        public void OnBeginDrag(PointerEvent e) => Drags++;

        public void OnDrag(PointerEvent e)
        {
        }
    }
}
