/*
 * Renders figure clips off screen and joins eight moments of each into one PNG. Run opens a hidden
 * window, launches a game so that its camera and frame loop are live, and covers the game's
 * picture with the card from Backdrop. Each figure is built under that card, its clips are sought
 * frame by frame, and the part of the screen its box covers is copied into the strip. The window
 * has to exist before the renderer, the render texture and the game, and it closes last.
 */
using System.CommandLine;
using System.Numerics;
using Raylib_cs;
using Tessaroo.Desktop;
using Tessaroo.Engine;
using Tessaroo.Engine.Animation;
using Tessaroo.Engine.Scenes;

namespace Tessaroo.Playtest.Commands;

/// <summary>
/// Draws every clip of every figure as a strip of frames spread evenly over the clip, in the real renderer,
/// one picture a clip.
/// </summary>
public static class FigureStrips
{
    /// <summary>
    /// The first frame shows a clip's start and the last its end, so this must stay above 1: the
    /// seek divides by Frames - 1.
    /// </summary>
    private const int Frames = 8;
    private const int Screen = 1080;
    private const float CellScale = 0.5f;

    // The box around each figure's origin that a frame shows, in UI pixels: half width, bottom, top.
    private static readonly Dictionary<string, (float Half, float Bottom, float Top)> Boxes = new(StringComparer.Ordinal)
    {
        ["fox"] = (230, -40, 500),
        ["hand"] = (150, -200, 90),
        ["stars"] = (360, -190, 210),
        ["level_box"] = (260, -40, 420),
        ["gift_box"] = (230, -40, 380),
        ["piggy"] = (260, -40, 520),
    };

    public static Command Command()
    {
        var output = new Option<DirectoryInfo>("--out") { Required = true, Description = "Folder for the strips" };
        var only = new Option<string?>("--figure") { Description = "Draw only this figure" };
        var command = new Command("figures", "Draw each clip of each figure as a strip of frames") { output, only };
        command.SetAction(parse => Run(parse.GetValue(output)!.FullName, parse.GetValue(only)));
        return command;
    }

    public static int Run(string folder, string? only)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Raylib reads this flag when it creates the window, so it must come before InitWindow.
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(Screen, Screen * 16 / 9, "Tessaroo");
        Rlgl.DisableBackfaceCulling();
        var height = Screen * 16 / 9;
        using var renderer = new RaylibRenderer();
        var target = Raylib.LoadRenderTexture(Screen, height);
        var data = Directory.CreateTempSubdirectory("figures").FullName;
        Directory.CreateDirectory(folder);
        var strips = 0;
        using (var game = Player.AtLevel(data, 4).Launch(onFrame: _ => { }))
        {
            // The game runs for three seconds before its main camera is read, since the backdrop
            // is placed at that camera's X and Y.
            game.Seconds(3);
            var centre = Tessaroo.Engine.Rendering.Camera.Main!.Node.Position;
            var stage = Backdrop(new Vector3(centre.X, centre.Y, -50));
            foreach (var (name, box) in Boxes)
            {
                // Only names that are keys of Boxes can match, since the box decides both where a
                // figure is placed and how it is cropped.
                if (only != null && only != name)
                    continue;
                var figure = FigureFile.Build(FigureDocument.AddressOf(name)) ?? throw new InvalidOperationException($"no figure {name}");
                figure.SetParent(stage, false);
                // The figure's origin sits at the screen's centre less the middle of its box.
                figure.Rect!.AnchoredPosition = new Vector2(0, -(box.Bottom + box.Top) / 2);
                var player = figure.GetComponent<ClipPlayer>()!;
                foreach (var clip in FigureFile.Load(FigureDocument.AddressOf(name))!.Clips)
                {
                    // For the fox, 230 * 2 * 0.5 gives 230 pixels across and (500 + 40) * 0.5
                    // gives 270 down, so its strip is 1840 by 270.
                    var cellW = (int)(box.Half * 2 * CellScale);
                    var cellH = (int)((box.Top - box.Bottom) * CellScale);
                    var strip = Raylib.GenImageColor(cellW * Frames, cellH, new Raylib_cs.Color(134, 185, 232, 255));
                    player.Play(clip.Name, false);
                    // At speed zero the game step below does not move the clip on, so each picture
                    // shows exactly the time sought.
                    player.Speed = 0;
                    for (var i = 0; i < Frames; i++)
                    {
                        // With eight frames i / 7 runs from 0 to 1, so both ends of the clip are
                        // drawn.
                        player.Seek(clip.Length * i / (Frames - 1));
                        // One step lets the game take up the new pose and rebuild the draw list
                        // that is rendered next.
                        game.Step(1);
                        renderer.Fit(Screen, height);
                        Raylib.BeginTextureMode(target);
                        renderer.Draw(GameLoop.DrawList, Screen, height);
                        Raylib.EndTextureMode();
                        var shot = Raylib.LoadImageFromTexture(target.Texture);
                        // A render texture is stored bottom row first, so the image read from it
                        // is upside down until flipped.
                        Raylib.ImageFlipVertical(ref shot);
                        // The box is centred on the screen, where the figure was placed. For the
                        // fox that is x 310, y 690, 460 by 540, which ImageDraw shrinks to half
                        // size.
                        var source = new Rectangle(Screen / 2f - box.Half, height / 2f - (box.Top - box.Bottom) / 2, box.Half * 2, box.Top - box.Bottom);
                        Raylib.ImageDraw(ref strip, shot, source, new Rectangle(i * cellW, 0, cellW, cellH), Raylib_cs.Color.White);
                        // A faint one-pixel line on the left edge of each cell marks where a frame
                        // begins.
                        Raylib.ImageDrawRectangle(ref strip, i * cellW, 0, 1, cellH, new Raylib_cs.Color(255, 255, 255, 120));
                        Raylib.UnloadImage(shot);
                    }

                    Raylib.ExportImage(strip, Path.Combine(folder, $"{name}_{clip.Name}.png"));
                    Raylib.UnloadImage(strip);
                    strips++;
                }

                // Removed at once, so that this figure is gone before the next one is drawn on the
                // same stage.
                World.Destroy(figure, immediate: true);
            }
        }

        Raylib.UnloadRenderTexture(target);
        Raylib.CloseWindow();
        Console.WriteLine($"figures: {strips} strips of {Frames} frames in {folder}");
        return 0;
    }

    // A plain sky-blue card over the whole screen, above everything the game shows.
    private static Node Backdrop(Vector3 at)
    {
        // The figures become children of this node, so they take on its scale: at 0.01 the 1080 by
        // 1920 card spans 10.8 by 19.2 world units.
        var root = new Node("FigureStage");
        var canvas = root.AddComponent<Tessaroo.Engine.Rendering.Canvas>();
        // The canvas sorts by its own layer and order instead of its place in the tree, which is
        // what puts the card over the game.
        canvas.OverrideSorting = true;
        canvas.SortingLayerName = "Top";
        canvas.SortingOrder = 30000;
        root.MakeRect().SizeDelta = new Vector2(1080, 1920);
        root.LocalScale = new Vector3(0.01f, 0.01f, 1);
        root.Position = at;
        var card = root.AddComponent<Tessaroo.Engine.UI.Image>();
        // The same colour as the blank strip in Run, 134, 185, 232, so cells and card match.
        card.Color = Tessaroo.Engine.Rendering.Color.Hex("#86B9E8");
        card.RaycastTarget = false;
        return root;
    }
}
