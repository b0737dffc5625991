/*
 * Tests the seeded random generator and the text grammar that it drives. In a text, a line at the
 * margin names a rule and the lines indented under it are its productions. GenerationRules.Parse
 * reads the text, and SequenceProducer expands it from a starting symbol, giving one terminal for
 * each call until it returns null. Expansion draws from the generator as it goes, so the number of
 * draws matters as much as the values.
 */
using Brantox.Engine;
using Brantox.World;

namespace Brantox.Tests.World;

public sealed class GrammarTests : EngineTest
{
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(-5)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void TheGeneratorIsTheClassicSubtractiveOne(int seed)
    {
        // A seeded System.Random keeps that algorithm for compatibility, which makes it an independent reference.
        var reference = new Random(seed);
        var generator = new SeededRandom(seed);
        for (int i = 0; i < 200; i++)
        {
            // The kinds of call are mixed on one pair of generators, so a call that used up a
            // different number of draws would upset the comparisons after it. The last range is
            // too wide for an int.
            Assert.Equal(reference.Next(), generator.Next());
            Assert.Equal(reference.NextDouble(), generator.NextDouble());
            Assert.Equal(reference.Next(-3, 40), generator.Next(-3, 40));
            Assert.Equal(reference.Next(int.MinValue, int.MaxValue), generator.Next(int.MinValue, int.MaxValue));
        }
    }

    /// <summary>
    /// Flags take bits in the order they first appear: snow is 1 and night is 2. State 1 gives
    /// white, state 3 has night as well and gives dark, and state 0 falls to the plain line. A
    /// count of 0 drops the symbol, a rule with no matching line adds nothing, and an unknown
    /// starting symbol gives an empty result.
    /// </summary>
    [Theory]
    [InlineData("S\n\tA:0 B", 0, "B")]
    [InlineData("# note\r\nS\r\n\t# skipped\r\n\tA:3 T\r\n\r\nT\r\n\t:x", 0, "A A A :x")]
    [InlineData("S\n\tC end\n\nC\n\t(snow !night) white\n\t(night) dark\n\tplain", 1, "white end")]
    [InlineData("S\n\tC end\n\nC\n\t(snow !night) white\n\t(night) dark\n\tplain", 3, "dark end")]
    [InlineData("S\n\tC end\n\nC\n\t(snow !night) white\n\t(night) dark\n\tplain", 0, "plain end")]
    [InlineData("S\n\tC end\n\nC\n\t(snow ) white", 0, "end")]
    [InlineData("Other\n\tA", 0, "")]
    public void ATextExpandsToItsTerminals(string text, int state, string expected)
    {
        var producer = new SequenceProducer(GenerationRules.Parse(text), "S", new SeededRandom(1), state);
        List<string> terminals = [];
        while (producer.GetNextSymbol() is { } terminal)
            terminals.Add(terminal);
        Assert.Equal(expected, string.Join(' ', terminals));
    }

    [Fact]
    public void EveryRuleAndEveryCountTakesADrawEvenWhenItHasNoChoice()
    {
        var used = new SeededRandom(9);
        new SequenceProducer(GenerationRules.Parse("S\n\tA:0 T\n\nT\n\tB:3"), "S", used).GetNextSymbol();

        // S, the counts of A and T, T itself, and the count of B.
        var counted = new SeededRandom(9);
        for (int i = 0; i < 5; i++)
            counted.Next();
        // Both generators must now give their sixth number. One draw more or fewer during the
        // expansion would put them out of step.
        Assert.Equal(counted.Next(), used.Next());
    }

    /// <summary>
    /// A line without a weight counts as 1, so A holds 1 of 4 and owns draws up to and including
    /// 0.25. B takes the rest.
    /// </summary>
    [Theory]
    [InlineData(0.25f, "A")]
    [InlineData(0.26f, "B")]
    public void AWeightIncludesItsUpperBoundary(float draw, string expected) =>
        Assert.Equal(expected, GenerationRules.Parse("S\n\tA\n\t%3 B").rules["S"].GetProduction(draw, 0)[0].symbol);

    [Fact]
    public void ModesAreInheritedHoweverTheirBracketsAreSpaced()
    {
        GenerationRules rules = GenerationRules.Parse("S [wet]\n\tT plain\n\nT [ cold wet ]\n\ticy");
        var producer = new SequenceProducer(rules, "S");
        // Wet is seen first and is 1, cold is 2. Inside T both hold, which makes 3; back in S only
        // wet is left.
        Assert.Equal(("icy", 3), (producer.GetNextSymbol(out int inner), inner));
        Assert.Equal(("plain", 1), (producer.GetNextSymbol(out int outer), outer));
        // The first number holds the wanted modes and the second the refused ones. The unknown
        // name adds to neither.
        Assert.Equal(new ConditionFlags(2, 1), rules.GetModeFlags("cold", "!wet", "unknown"));
    }

    [Theory]
    [InlineData("Bad\n\t")]
    [InlineData("Bad\n\t( a) B")]
    [InlineData("Bad\n\t(a B")]
    [InlineData("Bad [open\n\tA")]
    [InlineData("Bad\n\tA\n\t(a) B")]
    [InlineData("Bad\n\tA:two")]
    [InlineData("Bad\n\t%heavy A")]
    [InlineData("Bad\n\tA\n\nBad\n\tB")]
    [InlineData("Bad\n\tBad")]
    [InlineData("Bad\n\tA:5-2")]
    public void AnUnusableTextFailsNamingTheRule(string text)
    {
        // Parsing and the first expansion share one lambda, so a text may fail at either stage.
        var error = Assert.Throws<InvalidDataException>(() =>
            new SequenceProducer(GenerationRules.Parse(text), "Bad").GetNextSymbol()
        );
        // In the reversed range 5-2 the fault lies with the symbol A, so the message names that
        // and not the rule.
        Assert.Contains(text.Contains("5-2") ? "\"A\"" : "\"Bad\"", error.Message);
    }

    [Fact]
    public void AnalysisEndsOnRecursiveRules()
    {
        GenerationRules rules = GenerationRules.Parse("Top\n\tLoop Pick\n\nLoop\n\ta Loop\n\nPick\n\tb\n\tc");
        // Loop never ends but has only one way to go, so it is deterministic. Top is not, because
        // Pick below it has two.
        Assert.True(rules.RuleIsDeterministic("Loop"));
        Assert.False(rules.RuleIsDeterministic("Top"));
        Assert.Equal(["Top"], rules.GetAxiomSymbols());
        Assert.Equal(["a"], rules.GetReachableTerminals(["Loop"], 0));
        Assert.Equal(["a", "b", "c"], rules.GetTerminalSymbols().Order());
    }

    [Fact]
    public void ARecordedHashBringsBackItsArchivedText() =>
        Isolated.Run(static () =>
        {
            const string Old = "Level\n\tOld";
            using var game = new LaunchedGame();
            Assets.Register("Brantox/Rules/first", () => new TextAsset("first", Old));
            string oldHash = GenerationRules.GetHashFromText(Old);

            // The well-known MD5 digest of "abc". Recorded hashes find their text only while this
            // function goes on giving the same result.
            Assert.Equal("900150983cd24fb0d6963f7d28e17f72", GenerationRules.GetHashFromText("abc"));
            Assert.Equal(oldHash, GenerationRules.GetRules("Level\n\tNew", oldHash, "file").hash);
            Assert.Equal(["Old"], GenerationRules.GetRules("Level\n\tNew", oldHash, "file").GetTerminalSymbols());
            // No archived text has this hash, so the text passed in is used.
            Assert.Equal(["New"], GenerationRules.GetRules("Level\n\tNew", "lost", "file").GetTerminalSymbols());
        });
}
