/*
 * Gathers a canvas into a draw list and checks what comes out: how graphics merge into batches,
 * how masks, groups and fills shape them, and what a frame allocates. Each test places its
 * graphics through the base class and gathers the same list again after a change. Painted gathers
 * and turns the batches into a string, so that two states of the canvas can be compared whole.
 */
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.UI;

namespace Brantox.Tests.Interface;

public sealed class DrawListTests : InterfaceTest
{
    private readonly DrawList list = new();

    [Fact]
    public void LabelledButtonsShareTwoDrawCallsUntilSomethingCoversThem()
    {
        // The buttons stand 120 units apart and are 100 wide, so no shape lies over another
        // button's label. That lets the shapes share one batch and the labels a second, although
        // they alternate in the hierarchy.
        for (var i = 0; i < 8; i++)
            Label(Add(new UIRoundedRect(), new Rect(i * 120f, 0f, 100f, 50f)));
        list.Gather();
        Assert.Equal([false, true], list.Batches.ToArray().Select(batch => batch.State.IsField));

        // This image lies over the first button's label, so joining the earlier batch of shapes
        // would put it under the text.
        Add(new Image(), new Rect(0f, 0f, 100f, 50f));
        list.Gather();
        Assert.Equal([false, true, false], list.Batches.ToArray().Select(batch => batch.State.IsField));
    }

    [Fact]
    public void MasksCutAndGroupsFade()
    {
        var mask = Add(new Mask(), new Rect(100f, 100f, 50f, 50f));
        mask.Owner.AddComponent(new CanvasGroup { Alpha = 0.5f });
        // The first image runs from 125 to 175 and straddles the mask's edge at 150; the second
        // starts at 160, wholly outside. That one and the clear one add no vertices, which leaves
        // four, with alpha 255 times 0.5 rounded to 128.
        Add(new Image(), new Rect(25f, 25f, 50f, 50f), mask.Transform);
        Add(new Image(), new Rect(60f, 0f, 50f, 50f), mask.Transform);
        Add(new Image { Color = Color.Clear }, new Rect(0f, 0f, 50f, 50f));

        list.Gather();

        var batch = Assert.Single(list.Batches.ToArray());
        Assert.Equal(new Rect(100f, 100f, 50f, 50f), batch.State.Clip);
        Assert.Equal([128, 128, 128, 128], batch.Vertices.ToArray().Select(vertex => (int)vertex.Color.A));
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0.3f)]
    [InlineData(FillMethod.Vertical, 0.5f)]
    [InlineData(FillMethod.Radial, 0.625f)]
    public void AFilledImageCoversItsShare(FillMethod method, float amount)
    {
        var image = Add(new Image { FillMethod = method, FillAmount = amount }, new Rect(0f, 0f, 100f, 50f));

        // The full rectangle has an area of 5000, so the radial case must leave triangles that add
        // up to 3125.
        Assert.Equal(5000f * amount, AreaOf(image.Mesh), 0.1f);
    }

    [Fact]
    public void AFrameWithAChangingCounterAllocatesNothing()
    {
        var row = Add(new HorizontalLayout { ControlWidth = true }, new Rect(0f, 0f, 400f, 50f));
        var bar = Control(new Button(), new Rect(0f, 0f, 100f, 50f), row.Transform).Require<Image>();
        var label = Label(Add(new UICircle(), new Rect(0f, 0f, 50f, 50f), row.Transform));
        Mouse(1f, 25f, down: true);

        // Buffers and the runtime's own caches grow in the first rounds.
        Assert.Equal(0, Enumerable.Range(0, 5).Min(_ => BytesOfOneRound()));

        long BytesOfOneRound()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 10; i++)
            {
                // Slicing a span gives texts of ten characters down to one without making a
                // string, which would count as an allocation.
                label.SetValue("0123456789".AsSpan(i));
                bar.FillAmount = i / 10f;
                Host.RunFrame();
                list.Gather();
            }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    [Theory]
    [InlineData("moved")]
    [InlineData("recoloured")]
    [InlineData("faded")]
    [InlineData("tinted towards the bottom")]
    [InlineData("relabelled")]
    [InlineData("shadow moved")]
    [InlineData("canvas scaled")]
    public void AGraphicPaintsAfreshWhateverChanges(string change)
    {
        var group = Add(new CanvasGroup(), new Rect(0f, 0f, 600f, 400f));
        var card = Add(
            new UIRoundedRect { Color = new Color(1f, 0.8f, 0.2f) },
            new Rect(50f, 50f, 200f, 100f),
            group.Transform
        );
        var shadow = card.Owner.AddComponent(new Shadow { Softness = 3f });
        var label = Label(card);
        var before = Painted();

        Action apply = change switch
        {
            "moved" => () => card.RectTransform.AnchoredPosition += new System.Numerics.Vector2(7f, 3f),
            "recoloured" => () => card.Color = Color.Red,
            "faded" => () => group.Alpha = 0.5f,
            "tinted towards the bottom" => () => card.BottomTint = Color.Gray,
            "relabelled" => () => label.Value = "Stop",
            "shadow moved" => () => shadow.EffectDistance = new System.Numerics.Vector2(4f, -4f),
            _ => () => Canvas.ScaleFactor = 1.5f,
        };
        apply();
        Host.RunFrame();
        var kept = Painted();
        // Marking both meshes dirty forces them to be rebuilt. Had the change left part of a mesh
        // stale, the rebuilt output would differ from the kept one.
        card.SetMeshDirty();
        label.SetMeshDirty();

        Assert.NotEqual(before, kept);
        Assert.Equal(Painted(), kept);
    }

    [Fact]
    public void WhatIsDrawnAndClickedFollowsComponentsAndObjectsSwitchedOnAndOff()
    {
        var image = Add(new Image(), new Rect(0f, 0f, 100f, 50f));
        var alone = Painted();
        Assert.Same(image.Owner, EventSystem.Raycast(new System.Numerics.Vector2(50f, 25f)));

        // No frame runs between a switch and its checks, so drawing and raycasts both have to take
        // it in at once.
        image.Enabled = false;
        Assert.Equal("", Painted());
        Assert.Null(EventSystem.Raycast(new System.Numerics.Vector2(50f, 25f)));
        image.Enabled = true;
        Assert.Equal(alone, Painted());

        var shadow = image.Owner.AddComponent(new Shadow());
        var shadowed = Painted();
        Assert.NotEqual(alone, shadowed);
        shadow.DestroyNow();
        Assert.Equal(alone, Painted());

        image.Owner.SetActive(false);
        Assert.Equal("", Painted());
        Assert.Null(EventSystem.Raycast(new System.Numerics.Vector2(50f, 25f)));
        image.Owner.SetActive(true);
        Assert.Equal(alone, Painted());
    }

    /// <summary>
    /// Gives an empty string when there are no batches. The batch state, such as the clip, is left
    /// out, so a difference there alone does not show.
    /// </summary>
    private string Painted()
    {
        list.Gather();
        return string.Join(
            '|',
            list.Batches.ToArray()
                .Select(batch => string.Join(',', batch.Vertices.ToArray()) + string.Join(',', batch.Indices.ToArray()))
        );
    }

    private Text Label(Component parent) =>
        Add(new Text { Value = "Go" }, new Rect(0f, 0f, 100f, 50f), parent.Transform);
}
