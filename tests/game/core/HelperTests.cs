/*
 * Checks the small helpers that the rest of the game builds on: text and number formatting, random
 * choice, bit masks, pools, data sets and a few components. The plain functions are called
 * directly with edge cases. Pools and followers need objects in a scene, and whatever takes time
 * is driven by frames from the host.
 */
using System.Numerics;
using Brantox.Core;
using Brantox.Engine;

namespace Brantox.Tests.Core;

public sealed class HelperTests : EngineTest
{
    /// <summary>
    /// Units too small to matter are dropped: 303 seconds are 5 minutes and 3 seconds but show as
    /// 5m, and 10 days and 2 hours show as 1w 3d.
    /// </summary>
    [Theory]
    [InlineData(45, "45s")]
    [InlineData(303, "5m")]
    [InlineData(7500, "2h 5m")]
    [InlineData(3 * 86400 + 4 * 3600, "3d 4h")]
    [InlineData(2 * 86400, "0s")]
    [InlineData(86400 + 1800, "30m")]
    [InlineData(10 * 86400 + 7200, "1w 3d")]
    public void ASpanIsShownInItsLargestUnits(int seconds, string shown) =>
        Assert.Equal(shown, TimeSpan.FromSeconds(seconds).ToSimpleString());

    [Fact]
    public void TextHelpersHandleTheAwkwardCases()
    {
        // Numbers ending in 11 or 13 take "th" despite their last digit, and a negative number
        // gets no ending.
        Assert.Equal(
            "1st 2nd 3rd 11th 13th 21st 111th -3",
            string.Join(' ', new[] { 1, 2, 3, 11, 13, 21, 111, -3 }.Select(n => n.ToOrdinalString()))
        );
        Assert.Equal("Big A B Test", "BigAB Test".PascalToTitleCase());
        // The match starts at the second letter, so a search that fails after the first "a" must
        // step back and try again from there.
        Assert.True(VorbexString.Contains("aab", "ab"));
        // A comma is skipped as a grouping sign, so "2,5" reads as 25.
        Assert.Equal((2.5f, 25f), (VorbexString.ParseFloat(" 2.5"), VorbexString.ParseFloat("2,5")));
        Assert.Equal(-7, VorbexString.ParseInt(" -7"));
        // One more than the largest int must throw instead of wrapping round to a negative number.
        Assert.Throws<FormatException>(() => VorbexString.ParseInt("2147483648"));
        // The first part keeps its backslash while later parts have theirs turned, and a slash at
        // both sides of a join is doubled.
        Assert.Equal(@"a\b/c/d//e", VorbexPath.Combine(@"a\b", @"c\d/", "/e"));
        // The bits split into 62, 63 and 60, which this alphabet writes as "-", "_" and "8"; no
        // padding follows.
        Assert.Equal("-_8", Base64Url.Encode([0xFB, 0xFF]));
    }

    /// <summary>
    /// Equal values keep the first index, NaN ranks below every number, and an empty array gives
    /// -1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3f, 7f, 7f }, 1, 0)]
    [InlineData(new[] { 3f, float.NaN, 7f }, 2, 1)]
    [InlineData(new float[0], -1, -1)]
    public void TheBestElementIsTheEarliestOfEquals(float[] metrics, int highest, int lowest) =>
        Assert.Equal((highest, lowest), (metrics.BestIndex(m => m, true), metrics.BestIndex(m => m, false)));

    [Fact]
    public void RandomIndicesKeepToTheirWeightsAndExclusions()
    {
        // A weight of 1 in 4 should come up about 1000 times in 4000. The spread is around 27, so
        // a margin of 100 rarely fails by chance.
        Assert.InRange(Enumerable.Range(0, 4000).Count(_ => MathS.WeightedRandomIndex([1f, 3f]) == 0), 900, 1100);
        Assert.Equal(
            [0, 3, 5],
            Enumerable.Range(0, 100).Select(_ => MathS.RandomIndexExcluding(6, [1, 2, 4])).Distinct().Order()
        );
    }

    [Fact]
    public void ABitMaskKeepsItsBitsAsItGrows()
    {
        var bits = new BitMask();
        bits.Set(1, true);
        bits.Set(2, true);
        bits.Set(9, true);
        bits.Set(2, false);

        // Bits are kept eight to an entry: bit 1 is worth 2 in the first and bit 9 worth 2 in the
        // second. Bit 40 lies past the end and reads as unset.
        Assert.Equal([2, 2], bits.mask!);
        Assert.False(bits.Has(40));
    }

    [Fact]
    public void AnObjectPoolHandsBackTheCopyReleasedLast()
    {
        var pool = SceneObject.Create("Pool").AddComponent(new ObjectPool { objects = [new SceneObject("Spark")] });
        SceneObject first = pool.GetObject(0);
        SceneObject second = pool.GetObject("Spark")!;
        Assert.True(first != second && !first.ActiveSelf && pool.HasCheckouts());

        pool.ReleaseObject(first);
        pool.ReleaseObject(second);
        Assert.False(pool.HasCheckouts());
        // Second went back last, so it comes out first; it is in the scene again with no parent.
        Assert.Same(second, pool.GetObject(0));
        Assert.True(second.IsInScene && second.Parent is null);
    }

    [Fact]
    public void ItemPoolsMakeOnlyTheCopiesTheyLack()
    {
        SceneObject list = SceneObject.Create("List");
        Rotator template = SceneObject.Create("Row", list.Transform).AddComponent<Rotator>();
        var rows = new DynamicIndexedPool<Rotator>(template);
        // Asking for row 2 also makes rows 0 and 1, and asking again makes nothing, so the list
        // has three active children.
        Assert.Same(rows[2], rows[2]);
        Assert.Equal(3, list.Transform.GetSelfActiveChildCount());

        var spares = new DynamicPool<Rotator>(template, list.Transform);
        Rotator taken = spares.Get();
        taken.Owner.SetActive(true);
        Assert.NotSame(taken, spares.Get());
        spares.Release(taken);
        // The callback is for new copies, so it must not run when a released one is handed out
        // again.
        Assert.Same(taken, spares.Get(_ => Assert.Fail("It is no new copy.")));
    }

    [Fact]
    public void ADataSetFindsTheLaterOfTwoRowsWithOneId()
    {
        Assets.Register(
            "Rows",
            () =>
                new TextAsset("Rows", """{ "data": [{ "ID": "a" }, { "ID": "b", "active": false }, { "ID": "a" }] }""")
        );
        var set = Assets.LoadData<InstancedDataSet<DataSetItem>>("Rows");

        // Index 2 is the later "a", which hides the one at 0. Its id is still listed once, and the
        // inactive "b" is left out.
        Assert.Equal(2, set.GetData("a")!.index);
        Assert.Equal(["a"], set.GetIDs(activeOnly: true));
        Assert.Null(set.GetData("c"));
    }

    [Fact]
    public void ALerpWaitRunsFromZeroToOneInGameTime()
    {
        List<float> seen = [];
        var script = SceneObject.Create("Script").AddComponent<Rotator>();
        Routine lerp = script.StartRoutine(Routines.Then(new VorbexExtensions.WaitForLerp(seen.Add, 0.25f), () => { }));
        // With time stopped, a full second of frames must not move the lerp on.
        Clock.TimeScale = 0f;
        Assert.False(Host.RunUntil(() => lerp.IsDone, 1f));

        Clock.TimeScale = 1f;
        // 0.2 seconds fall short of the 0.25, and another 0.1 passes it. The last value seen is
        // exactly 1, not some overshoot.
        Assert.False(Host.RunUntil(() => lerp.IsDone, 0.2f));
        Assert.True(Host.RunUntil(() => lerp.IsDone, 0.1f));
        Assert.Equal((0f, 1f), (seen[0], seen[^1]));
    }

    [Fact]
    public void FollowersFindAndReachTheirTargets()
    {
        var follower = SceneObject
            .Create("Follower")
            .AddComponent(new CopyTransform { targetName = "Late", offset = Vector3.UnitY });
        // The target doesn't exist yet in this frame, so the follower has to go on looking for its
        // name afterwards.
        Host.RunFrame();
        Transform target = SceneObject.Create("Late").Transform;
        target.Position = new Vector3(3f, 0f, 4f);
        var strut = SceneObject.Create("Strut").AddComponent(new ScalingLengthLookAt { target = target });
        Host.RunFor(0.1f);

        Assert.Equal(new Vector3(3f, 1f, 4f), follower.Transform.Position);
        // From the origin to (3, 0, 4) is 5 units, so the strut must turn and stretch until its
        // local unit Z ends on the target.
        Assert.True(Vector3.Distance(target.Position, strut.Transform.TransformPoint(Vector3.UnitZ)) < 0.001f);
    }
}
