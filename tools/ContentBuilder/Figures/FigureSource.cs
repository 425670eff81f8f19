/*
 * Turns the JSON text of a figure into a FigureDocument, stopping at the first mistake with an
 * exception. Read parses the text into SourceNodes, then reads the parts before the clips, because
 * tracks name parts and their keys are baked against the setup pose. Each clip goes through
 * ReadClip, ReadKeys and Value. They share one growing list of swap sprites, whose positions
 * become the values of sprite keys. The nested Reader holds the file name and does the type checks
 * and defaults.
 */
using Tessaroo.ContentBuilder.Pipeline;
using Tessaroo.Engine.Animation;
using Tessaroo.Engine.Tweening;

namespace Tessaroo.ContentBuilder.Figures;

/// <summary>
/// Reads a figure as a person writes it and checks it: parts with their parent, sprite and setup pose;
/// clips whose keys are offsets from that pose (x, y and rotation added to it, scales multiplying it) and
/// whose alpha, sprite and active keys are plain values. A bad file is a <see cref="ContentException"/>
/// at the line of what is wrong.
/// </summary>
public static class FigureSource
{
    /// <summary>
    /// These lists are what Reader.Only accepts, so a new key has to be added here as well as read
    /// below, or files that use it are refused.
    /// </summary>
    private static readonly string[] FigureKeys = ["atlas", "parts", "clips"];
    private static readonly string[] PartKeys = ["name", "parent", "sprite", "x", "y", "rotation", "scale", "scaleX", "scaleY", "alpha", "active", "tag"];
    private static readonly string[] ClipKeys = ["name", "length", "loop", "tracks", "events"];
    private static readonly string[] TrackKeys = ["part", "property", "keys"];

    /// <summary>The baked figure of a source file, with every sprite checked against <paramref name="sprites"/>.</summary>
    public static FigureDocument Read(string file, string text, string name, string atlasFolder, IReadOnlySet<string> sprites)
    {
        var reader = new Reader(file);
        var root = SourceNode.Parse(file, text);
        reader.Expect(root, System.Text.Json.JsonValueKind.Object, "the figure");
        reader.Only(root, FigureKeys);
        // A missing atlas counts as the given folder. A mismatch can therefore only come from a
        // written value, which is why the node is there for the error's line.
        var atlas = reader.String(root, "atlas") ?? atlasFolder;
        if (atlas != atlasFolder)
            throw new ContentException(file, root["atlas"]!.Line, $"the figure's sprites are drawn in art/atlases/{atlasFolder}");

        var parts = ReadParts(reader, root, sprites);
        // ReadParts has already refused repeated names, so building the dictionary can't hit a
        // duplicate key.
        var byName = parts.ToDictionary(p => p.Data.Name, StringComparer.Ordinal);
        // Shared by all clips and only ever appended to: a sprite key stores an index into this
        // list, so removing or sorting entries would make baked keys show other sprites.
        var swapped = new List<string>();
        var clips = new List<FigureClipData>();
        foreach (var clip in reader.Array(root, "clips"))
        {
            var data = ReadClip(reader, clip, byName, sprites, swapped);
            if (clips.Any(c => c.Name == data.Name))
                throw new ContentException(file, clip.Line, $"a second clip named \"{data.Name}\"");
            clips.Add(data);
        }

        // Sprite keys were numbered as they were read; setup sprites only append, so those numbers hold.
        // The setup sprite of every swapped part is among the swap sprites, so a clip can go back to it.
        foreach (var track in clips.SelectMany(c => c.Tracks).Where(t => t.Property == ClipProperty.Sprite))
        {
            // Paths are unique because names are and hold no slash, so First finds the right part.
            // With "open" and "shut" already listed, a setup sprite "half" is appended as number
            // 2.
            if (parts.First(p => p.Data.Path == track.Path).Data.Sprite is { } setup && !swapped.Contains(setup))
                swapped.Add(setup);
        }

        return new FigureDocument(FigureDocument.CurrentVersion, name, $"{Art.ArtStage.AddressRoot}Atlas/{atlasFolder}.spriteatlas",
            [.. swapped], [.. parts.Select(p => p.Data)], [.. clips]);
    }

    /// <summary>
    /// Parents must be listed before their children, which rules out cycles and means the parent's
    /// path is finished when a child needs it: "hand" under "arm" under "body" becomes
    /// "body/arm/hand".
    /// </summary>
    private static List<(FigurePartData Data, int Line)> ReadParts(Reader reader, SourceNode root, IReadOnlySet<string> sprites)
    {
        var parts = new List<(FigurePartData Data, int Line)>();
        foreach (var node in reader.Array(root, "parts"))
        {
            reader.Expect(node, System.Text.Json.JsonValueKind.Object, "a part");
            reader.Only(node, PartKeys);
            var name = reader.Name(node, "name");
            if (parts.Any(p => p.Data.Name == name))
                reader.Fail(node, $"a second part named \"{name}\"");
            var path = name;
            if (reader.String(node, "parent") is { } parent)
            {
                // The list holds tuples, so a failed search gives a default tuple with null Data
                // rather than null. A part naming itself as parent ends here too, as it isn't in
                // the list yet.
                var above = parts.FirstOrDefault(p => p.Data.Name == parent);
                if (above.Data == null)
                    reader.Fail(node["parent"]!, $"the parent \"{parent}\" is no part listed before \"{name}\"");
                path = above.Data!.Path + "/" + name;
            }

            // A part may have no sprite; only a name that is given is checked.
            var sprite = reader.String(node, "sprite");
            if (sprite != null && !sprites.Contains(sprite))
                reader.Fail(node["sprite"]!, $"no sprite \"{sprite}\" among the atlas's pictures");
            // The common scale is just the default for each axis and isn't multiplied in: scale 2
            // with scaleX 3 gives 3 across and 2 down.
            var scale = reader.Number(node, "scale", 1);
            parts.Add((new FigurePartData(name, path, sprite, reader.Number(node, "x", 0), reader.Number(node, "y", 0),
                reader.Number(node, "rotation", 0), reader.Number(node, "scaleX", scale), reader.Number(node, "scaleY", scale),
                reader.Number(node, "alpha", 1), reader.Bool(node, "active", true), reader.String(node, "tag")), node.Line));
        }

        return parts;
    }

    /// <summary>
    /// Reads one clip. Keys come back as finished values, already combined with the part's setup
    /// pose, and sprite names met on the way are added to the swapped list.
    /// </summary>
    private static FigureClipData ReadClip(Reader reader, SourceNode node, Dictionary<string, (FigurePartData Data, int Line)> parts,
        IReadOnlySet<string> sprites, List<string> swapped)
    {
        reader.Expect(node, System.Text.Json.JsonValueKind.Object, "a clip");
        reader.Only(node, ClipKeys);
        var name = reader.Name(node, "name");
        var length = reader.Number(node, "length", float.NaN);
        // A missing length arrives as NaN, for which every comparison is false, so the negated
        // test refuses missing, zero and negative lengths alike.
        if (!(length > 0))
            reader.Fail(node, $"the clip \"{name}\" needs a length in seconds above 0");
        var tracks = new List<FigureTrackData>();
        foreach (var track in reader.Array(node, "tracks"))
        {
            reader.Expect(track, System.Text.Json.JsonValueKind.Object, "a track");
            reader.Only(track, TrackKeys);
            var partName = reader.Name(track, "part");
            if (!parts.TryGetValue(partName, out var part))
                reader.Fail(track["part"]!, $"no part \"{partName}\"");
            var property = reader.Name(track, "property");
            // One written property can stand for two baked ones, as "scale" does. An unknown word
            // gives an empty array, which is refused below.
            ClipProperty[] properties = property switch
            {
                "x" => [ClipProperty.X],
                "y" => [ClipProperty.Y],
                "rotation" => [ClipProperty.Rotation],
                "scale" => [ClipProperty.ScaleX, ClipProperty.ScaleY],
                "scaleX" => [ClipProperty.ScaleX],
                "scaleY" => [ClipProperty.ScaleY],
                "alpha" => [ClipProperty.Alpha],
                "sprite" => [ClipProperty.Sprite],
                "active" => [ClipProperty.Active],
                _ => [],
            };
            if (properties.Length == 0)
                reader.Fail(track["property"]!, $"\"{property}\" is no property: x, y, rotation, scale, scaleX, scaleY, alpha, sprite or active");
            foreach (var p in properties)
            {
                // Compares baked properties rather than written ones, so "scale" and "scaleX" on
                // the same part clash although their names differ.
                if (tracks.Any(t => t.Path == part.Data.Path && t.Property == p))
                    reader.Fail(track, $"a second {property} track of \"{partName}\" in \"{name}\"");
                // The keys are read again for each axis because each multiplies its own setup
                // scale: with a setup of 2 by 1, a "scale" key of 1.5 becomes 3 and 1.5.
                tracks.Add(new FigureTrackData(part.Data.Path, p, ReadKeys(reader, track, part.Data, p, length, sprites, swapped)));
            }
        }

        var events = new List<FigureEventData>();
        foreach (var e in reader.Array(node, "events"))
        {
            if (e.Kind != System.Text.Json.JsonValueKind.Array || e.Items.Count != 2 || !e.Items[0].IsNumber || !e.Items[1].IsString || e.Items[1].Text.Length == 0)
                reader.Fail(e, "an event is [time, \"name\"]");
            // Narrowed to float before comparing because the length is a float. As a double, 0.7
            // is greater than 0.7f, and an event at the very end of a 0.7 s clip would be refused.
            var at = (float)e.Items[0].Number;
            // An event at the very start would pass before the player's first step.
            if (!(at > 0 && at <= length))
                reader.Fail(e, $"the event \"{e.Items[1].Text}\" lies outside (0, {length}]");
            // Events at the same time are allowed, unlike keys, and stay in the order written.
            if (events.Count > 0 && at < events[^1].Time)
                reader.Fail(e, "events come in time order");
            events.Add(new FigureEventData(at, e.Items[1].Text));
        }

        return new FigureClipData(name, length, reader.Bool(node, "loop", false), [.. tracks], [.. events]);
    }

    /// <summary>
    /// Returns the keys of one baked property in strictly rising time, with at least one key, so no
    /// caller has to deal with an empty track.
    /// </summary>
    private static FigureKeyData[] ReadKeys(Reader reader, SourceNode track, FigurePartData part, ClipProperty property, float length,
        IReadOnlySet<string> sprites, List<string> swapped)
    {
        var keys = new List<FigureKeyData>();
        // A missing "keys" gives an empty list here, so it gets the same error as an empty array.
        var items = reader.Array(track, "keys");
        if (items.Count == 0)
            reader.Fail(track, "a track needs at least one key");
        foreach (var key in items)
        {
            if (key.Kind != System.Text.Json.JsonValueKind.Array || key.Items.Count is < 2 or > 3 || !key.Items[0].IsNumber ||
                (key.Items.Count == 3 && !key.Items[2].IsString))
                reader.Fail(key, "a key is [time, value] or [time, value, \"ease\"]");
            var time = (float)key.Items[0].Number;
            // Both ends are allowed: a key may sit at 0 or exactly at the clip's length.
            if (!(time >= 0 && time <= length))
                reader.Fail(key, $"the key at {time} s lies outside the clip's {length} s");
            // Compared after rounding to float, so two times that differ only beyond float
            // precision count as the same instant.
            if (keys.Count > 0 && time <= keys[^1].Time)
                reader.Fail(key, "keys come in time order, one to an instant");
            // Stands when the key has just two entries, as TryParse then isn't reached. A written
            // ease must match the enum's spelling, case included.
            var ease = Ease.InOutSine;
            if (key.Items.Count == 3 && !Enum.TryParse(key.Items[2].Text, ignoreCase: false, out ease))
                reader.Fail(key.Items[2], $"\"{key.Items[2].Text}\" is no ease");
            keys.Add(new FigureKeyData(time, Value(reader, key.Items[1], part, property, sprites, swapped), ease));
        }

        return [.. keys];
    }

    /// <summary>
    /// Packs each kind of key into a float: a list index for sprites, 1 or 0 for active, and the
    /// number itself or its combination with the setup pose for the rest.
    /// </summary>
    private static float Value(Reader reader, SourceNode value, FigurePartData part, ClipProperty property, IReadOnlySet<string> sprites, List<string> swapped)
    {
        if (property == ClipProperty.Sprite)
        {
            if (!value.IsString || !sprites.Contains(value.Text))
                reader.Fail(value, $"no sprite \"{value.Text}\" among the atlas's pictures");
            // Reuses a number already given: "shut", "open", "shut" become 0, 1, 0.
            if (!swapped.Contains(value.Text))
                swapped.Add(value.Text);
            return swapped.IndexOf(value.Text);
        }

        if (property == ClipProperty.Active)
        {
            if (!value.IsBool)
                reader.Fail(value, "an active key is true or false");
            return value.Kind == System.Text.Json.JsonValueKind.True ? 1 : 0;
        }

        if (!value.IsNumber)
            reader.Fail(value, "a key's value is a number");
        var v = (float)value.Number;
        // The setup pose is baked in here: x 10 with a key of -3 gives 7, and scaleX 2 with a key
        // of 1.5 gives 3. Moving a part's setup pose thus moves its keys in every clip. Alpha
        // takes the last arm unchanged.
        return property switch
        {
            ClipProperty.X => part.X + v,
            ClipProperty.Y => part.Y + v,
            ClipProperty.Rotation => part.Rotation + v,
            ClipProperty.ScaleX => part.ScaleX * v,
            ClipProperty.ScaleY => part.ScaleY * v,
            _ => v,
        };
    }

    private sealed class Reader(string file)
    {
        /// <summary>
        /// Tells the compiler that control ends here, so callers can use a checked value after the
        /// test without a return of their own.
        /// </summary>
        [System.Diagnostics.CodeAnalysis.DoesNotReturn]
        public void Fail(SourceNode at, string message) => throw new ContentException(file, at.Line, message);

        public void Expect(SourceNode node, System.Text.Json.JsonValueKind kind, string what)
        {
            if (node.Kind != kind)
                Fail(node, $"{what} is a JSON {kind.ToString().ToLowerInvariant()}");
        }

        public void Only(SourceNode node, string[] keys)
        {
            foreach (var (key, value) in node.Members)
            {
                if (!keys.Contains(key))
                    Fail(value, $"\"{key}\" means nothing here; known are {string.Join(", ", keys)}");
            }
        }

        /// <summary>
        /// Refuses a missing or empty value and any slash, because slashes join names into part
        /// paths. With the key absent, the error points at the line of the object that lacks it.
        /// </summary>
        public string Name(SourceNode node, string key)
        {
            var value = String(node, key);
            if (string.IsNullOrEmpty(value) || value.Contains('/'))
                Fail(node[key] ?? node, $"\"{key}\" is a name without \"/\"");
            return value!;
        }

        public string? String(SourceNode node, string key)
        {
            // Null means the key is absent. A written JSON null is a node of its own kind and
            // fails the string check; Number, Bool and Array refuse it likewise.
            if (node[key] is not { } value)
                return null;
            if (!value.IsString)
                Fail(value, $"\"{key}\" is a string");
            return value.Text;
        }

        public float Number(SourceNode node, string key, float fallback)
        {
            if (node[key] is not { } value)
                return fallback;
            // A literal too large for a double can be read as infinity, which the finite test
            // turns into an error.
            if (!value.IsNumber || !double.IsFinite(value.Number))
                Fail(value, $"\"{key}\" is a number");
            return (float)value.Number;
        }

        public bool Bool(SourceNode node, string key, bool fallback)
        {
            if (node[key] is not { } value)
                return fallback;
            if (!value.IsBool)
                Fail(value, $"\"{key}\" is true or false");
            return value.Kind == System.Text.Json.JsonValueKind.True;
        }

        /// <summary>
        /// An absent key reads as an empty list, so parts, clips, tracks and events may be left
        /// out; a caller that needs entries must check the count.
        /// </summary>
        public List<SourceNode> Array(SourceNode node, string key)
        {
            if (node[key] is not { } value)
                return [];
            Expect(value, System.Text.Json.JsonValueKind.Array, $"\"{key}\"");
            return value.Items;
        }
    }
}
