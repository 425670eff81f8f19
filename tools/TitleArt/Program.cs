/*
 * Writes one SVG per entry of the title table, its words turned into glyph outlines by TitleSvg.
 * One typeface serves all titles, and each title is checked against it just before its file is
 * written, so a missing character stops the run with the earlier files already in place.
 */
using Tessaroo.TitleArt;

// Writes the lettered title pictures of the common atlas. Run from the repository root:
//   dotnet run --project tools/TitleArt [-- <content dir>]
var contentDir = args.Length > 0 ? args[0] : "content";
var outDir = Path.Combine(contentDir, "art", "atlases", "atlas_common");
Directory.CreateDirectory(outDir);

var sky = TitleStyle.White("#174A8C", "#0E3466");
var coral = TitleStyle.White("#8C1F1C", "#611210");
var green = TitleStyle.White("#24701F", "#174D13");

// The first value becomes the file name, so it must be unique. The last caps the picture's width,
// margins included: 820 leaves 782 for the glyphs after 19 on each side.
Title[] titles =
[
    new("tex_win_title_en", "Well Done!", TitleStyle.Gold, 820),
    new("tex_win_title_fr", "Bravo\u00A0!", TitleStyle.Gold, 820),
    new("tex_win_title_de", "Super gemacht!", TitleStyle.Gold, 820),
    new("tex_win_title_pt", "Muito bem!", TitleStyle.Gold, 820),
    new("tex_lose_title_en", "Out of Space", coral, 760),
    new("tex_lose_title_fr", "Plus de place", coral, 760),
    new("tex_lose_title_de", "Kein Platz mehr", coral, 760),
    new("tex_lose_title_pt", "Sem espaço", coral, 760),
    new("tex_chap_reward_title_en", "Rewards", sky, 560),
    new("tex_chap_reward_title_fr", "Récompenses", sky, 560),
    new("tex_chap_reward_title_de", "Belohnungen", sky, 560),
    new("tex_chap_reward_title_pt", "Recompensas", sky, 560),
    new("tex_dg_title_en", "Daily Gift", green, 640),
    new("tex_dg_title_fr", "Cadeau du jour", green, 640),
    new("tex_dg_title_de", "Tagesgeschenk", green, 640),
    new("tex_dg_title_pt", "Presente diário", green, 640),
];

using var typeface = InterFont.Load("Bold");
using var probe = new SkiaSharp.SKFont(typeface);
foreach (var title in titles)
{
    // Glyph 0 means the font has no shape for the character. White space is exempt, which covers
    // the no-break space in the French win title.
    var missing = title.Words.Where(ch => !char.IsWhiteSpace(ch) && probe.GetGlyph(ch) == 0).ToArray();
    if (missing.Length > 0)
        throw new InvalidOperationException($"{title.Sprite}: Inter Bold lacks '{new string(missing)}'");
    File.WriteAllText(Path.Combine(outDir, title.Sprite + ".svg"), TitleSvg.Build(title, typeface));
}

Console.WriteLine($"{titles.Length} title pictures written to {outDir}");
