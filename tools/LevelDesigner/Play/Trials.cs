using Tessaroo.Game;

namespace Tessaroo.LevelDesigner.Play;

/// <summary>Deals a level many times with the game's own dealer and plays each deal with the plain player.</summary>
public static class Trials
{
    /// <summary>The outcome of a run of deals.</summary>
    public sealed record Outcome(int Deals, int Wins, int InWindow, int GuideTypeDealt)
    {
        public double WinRate => Deals == 0 ? 0 : (double)Wins / Deals;
        public double WindowRate => Deals == 0 ? 0 : (double)InWindow / Deals;
    }

    public static Outcome Run(BoardModel board, int levelNumber, DealSettings settings, int deals, int seed)
    {
        int wins = 0, inWindow = 0, guide = 0;
        for (var d = 0; d < deals; d++)
        {
            var generator = new TileGenerator(new SeededRandom(Mix(seed, levelNumber, d, board.Count)));
            var types = generator.Generate(levelNumber, board.Level, settings);
            if (PlainPlayer.Play(board, types))
                wins++;
            if (generator.LastDrawInWindow)
                inWindow++;
            if (types.Contains(TileGenerator.GuideType))
                guide++;
        }

        return new Outcome(deals, wins, inWindow, guide);
    }

    /// <summary>Scores of single random draws with <paramref name="typeCount"/> types, sorted: the spread the target score must fit.</summary>
    public static float[] ScoreSpread(BoardModel board, int typeCount, int draws, int seed)
    {
        var settings = new DealSettings(new LevelRow(typeCount, 24, 1))
        {
            Tuning = GenerationTuning.Default with
            {
                LevelGenLimitCount = 1,
                LevelNormalDiffLimitRate = new ScoreWindow(-1e30f, 1e30f),
            },
        };
        var scores = new float[draws];
        for (var d = 0; d < draws; d++)
        {
            var generator = new TileGenerator(new SeededRandom(Mix(seed, d, board.Count, 77)));
            generator.Generate(100, board.Level, settings);
            scores[d] = generator.LastScore;
        }

        Array.Sort(scores);
        return scores;
    }

    /// <summary>A seed from several numbers, the same in every run (unlike the process-salted HashCode).</summary>
    public static int Mix(int a, int b, int c, int d)
    {
        var h = 0x9E3779B97F4A7C15UL;
        foreach (var x in (ReadOnlySpan<int>)[a, b, c, d])
        {
            h ^= (uint)x;
            h *= 0xBF58476D1CE4E5B9UL;
            h ^= h >> 31;
        }

        return (int)(h ^ (h >> 32));
    }
}
