/*
 * Describes each icon as a distance function instead of a bitmap, so that one drawing can be
 * sampled at any size. Of picks the shape for an icon and builds it from Figure's boxes, discs,
 * strokes, arcs and polygons, where + joins two shapes, - cuts the second out of the first and &
 * keeps their overlap. Shapes that several icons share, or that need some working out, are
 * properties, which Of turns, flips, scales and combines. Nothing is kept here: each read of a
 * property or call of Of builds new figures, and distances are computed only when a caller such as
 * Emblems.Paint samples the result.
 */
using static Brantox.Content.Screens.Figure;

namespace Brantox.Content.Screens;

/// <summary>The shape of every icon, drawn between -10 and 10 each way with y up.</summary>
public static class IconFigures
{
    /// <summary>
    /// Public because Emblems.Body also uses it, as the solid body of the gem emblem. Of cuts the
    /// facet lines out of this same outline, so the emblem shows them engraved instead of as holes,
    /// and the two stay aligned only while both start from here. Growing by 0.7 rounds the corners
    /// and widens the shape from 9 to 9.7 on either side.
    /// </summary>
    public static Figure Jewel => Polygon(-4.8f, 7, 4.8f, 7, 9, 2.6f, 0, -8.2f, -9, 2.6f).Grow(0.7f);

    /// <summary>
    /// Points right; Of gets the other directions by flipping it or turning it about the origin,
    /// with positive angles anticlockwise, so Turn(-90) points down. The shaft runs from x = -9 to
    /// 3 and the grown head starts at x = 0, so the two overlap and leave no seam. The tip lies at
    /// 8.4 + 1 = 9.4. Being symmetric about the x axis, it looks the same flipped as turned by 180
    /// degrees.
    /// </summary>
    private static Figure Arrow => Box(-3, 0, 12, 5.6f, 1.2f) + Polygon(1, 6.8f, 8.4f, 0, 1, -6.8f).Grow(1);

    /// <summary>
    /// A case, a rim below it and a pointed nose. Mirror keeps the disc's right half, whose edge
    /// reaches -11.4 + 13.7 = 2.3, the half-width of the case, and its reflection closes the nose
    /// in a tip near y = 8.6. The last box cuts the nose flat at y = 0.3, which leaves a gap of 0.9
    /// above the case, whose top is at -0.6. The brackets matter: &amp; binds more loosely than +,
    /// so without them that box would also cut away the case and the rim.
    /// </summary>
    private static Figure Bullet =>
        Box(0, -3.8f, 4.6f, 6.4f, 0.3f)
        + Box(0, -7.6f, 5.2f, 1.6f, 0.4f)
        + (Disc(-11.4f, 1, 13.7f).Mirror() & Box(0, 5.8f, 8, 11));

    /// <summary>
    /// The head ends at y = 0.2 and the shoulders begin at -1, so a gap of 1.2 separates them in a
    /// single colour. The shoulders are a box with large round corners that reaches down to -15;
    /// the overlap with the second box cuts it off at -9, which gives a flat base under a rounded
    /// top.
    /// </summary>
    private static Figure Bust => Disc(0, 4.6f, 4.4f) + (Box(0, -8, 16, 14, 6) & Box(0, -3, 20, 12));

    /// <summary>
    /// Points right, and is turned or flipped for the other directions. The width of 4 adds 2
    /// around the path on every side, so the bend at x = 4 reaches 6 and the ends at y = 7 and -7
    /// reach 9 and -9.
    /// </summary>
    private static Figure Chevron => Stroke(4, -2.8f, 7, 4, 0, -2.8f, -7);

    /// <summary>
    /// Only the right half is drawn, since Mirror looks up points by the absolute value of x. The
    /// polygon starts at x = -1 and not at 0 so that the middle line lies well inside the shape; an
    /// edge on the axis would give a distance of zero there and show as a seam. The polygon sets
    /// the sloping top, and the disc sets the curved side and the point, near y = -9.2. The shield
    /// shrinks this shape by 2 to hollow out its right half within a rim.
    /// </summary>
    private static Figure Crest => (Disc(-3, 1.6f, 11.2f) & Polygon(-1, 9.9f, 8, 6.6f, 8, -11, -1, -11)).Mirror();

    /// <summary>
    /// The triangle's sides, once grown by 0.4, run almost tangent to the disc: they pass about
    /// 6.57 from its centre, against a radius of 6.6. Changing the radius or the triangle alone
    /// would leave a step where they meet. The flame also cuts out a copy at 0.45 of the size as
    /// its inner hollow.
    /// </summary>
    private static Figure Drop => Disc(0, -2.8f, 6.6f) + Polygon(0, 9.2f, 5.1f, 0.7f, -5.1f, 0.7f).Grow(0.4f);

    /// <summary>
    /// Laid over another icon with Under to show that something is off. Under first cuts the stroke
    /// grown by the default gap of 1.1, a band of 2.2 + 2 * 1.1 = 4.4, and then adds the stroke
    /// itself, so a clear margin shows on both sides of the line.
    /// </summary>
    private static Figure Slash => Stroke(2.2f, -8, 8, 8, -8);

    /// <summary>
    /// Stays left of x = 0.5 (-0.4 plus the growth of 0.9) to leave room for what Of adds on the
    /// right: the sound waves, or the small cross when sound is off. Both begin near x = 3.
    /// </summary>
    private static Figure Speaker =>
        Polygon(-8.8f, 2.6f, -5.2f, 2.6f, -0.4f, 7, -0.4f, -7, -5.2f, -2.6f, -8.8f, -2.6f).Grow(0.9f);

    /// <summary>
    /// The path spans -7 to 7 across and -5 to 5 up, so it is centred on the origin, about which
    /// Scale works. Icons that reuse it therefore scale first and then move it into place. Scale
    /// shrinks the stroke too: at 0.42 the width of 4 becomes 1.68.
    /// </summary>
    private static Figure Tick => Stroke(4, -7, -0.4f, -2.4f, -5, 7, 5);

    /// <summary>
    /// Builds the shape of one icon, calling itself for icons made from others, such as Replay from
    /// Restart and Play; those references must not form a circle. Order matters within an arm: +
    /// and - apply from left to right, so a part added after a cut fills it again. The eye cuts a
    /// disc of 4.3 and then adds one of 2.5, which leaves a pupil inside a clear ring. Put a cut
    /// last if it must go through everything. A value without an arm throws, so a new member of
    /// Icons needs one before its emblem can be painted.
    /// </summary>
    public static Figure Of(Icons icon) =>
        icon switch
        {
            Icons.Antenna => Stroke(1.5f, -3, -7, -1.5f, 4)
                + Disc(-1.2f, 6.6f, 2.9f)
                + Box(-3, -8, 9, 3, 1.4f)
                + Arc(-1.2f, 6, 6, -40, 25, 1.5f)
                + Arc(-1.2f, 6, 9.2f, -40, 18, 1.5f),
            Icons.ArrowDown => Arrow.Turn(-90),
            Icons.ArrowLeft => Arrow.Flip(),
            Icons.ArrowRight => Arrow,
            Icons.ArrowUp => Arrow.Turn(90),
            Icons.Back => Chevron.Flip(),
            Icons.Bell => Disc(0, 2.4f, 5.8f)
                + Polygon(-5, 2, 5, 2, 5.4f, -2, 7.6f, -4.8f, -7.6f, -4.8f, -5.4f, -2).Grow(0.8f)
                + Disc(0, 8.3f, 1.5f)
                + (Disc(0, -7, 2.7f) & Box(0, -9.3f, 8, 5)),
            Icons.Boost => Polygon(3, 9.4f, -6, -1.2f, -0.6f, -1.2f, -3, -9.4f, 6, 1.8f, 0.6f, 1.8f).Grow(0.7f),
            Icons.Box => (Box(0, -4.2f, 18, 8, 1.2f) + (Box(0, 2, 18, 12, 4.5f) & Box(0, 6, 22, 10))).Under(
                Box(0, 0, 4.4f, 6, 1.2f)
            ) - Disc(0, 0, 0.9f),
            Icons.Calendar => (Box(0, -0.8f, 18, 16.4f, 2.4f) - Box(0, -2.6f, 14.4f, 9.2f)).Under(
                Stroke(2, 4.4f, 6.4f, 4.4f, 9).Mirror(),
                0.8f
            ) + Tick.Scale(0.42f).Move(0, -2.6f),
            Icons.Camera => Box(0, -1, 19, 13.6f, 2.4f) + Box(0, 5.6f, 8, 4.4f, 1.5f) - Ring(0, -1, 3.9f, 1.5f),
            Icons.Car => (
                Polygon(-9, -3, 9, -3, 9, 0, 4.8f, 1, 2.4f, 4.8f, -5, 4.8f, -7.2f, 1.2f, -9, 0.8f).Grow(1)
                - Polygon(-5.6f, 1.2f, 3.6f, 1.2f, 1.8f, 4, -4.2f, 4)
                + Box(-1.2f, 2.6f, 1.1f, 4, 0)
            ).Under(Ring(5.4f, -3.8f, 1.8f, 1.7f).Mirror(), 0.8f),
            Icons.Cards => Box(0, 0, 11, 15, 1.6f)
                .Turn(16)
                .Move(-3, 0.6f)
                .Under(Box(0, 0, 11, 15, 1.6f).Turn(-8).Move(3, -0.6f)) - Star(5, 3.6f, 1.7f).Turn(-8).Move(3, -0.6f),
            Icons.Cart => Polygon(-5, 4.8f, 8.4f, 4.8f, 6.6f, -1, -3.8f, -1).Grow(1)
                + Stroke(1.9f, -9, 7.8f, -6.2f, 7.8f, -3.4f, -4.2f, 6.6f, -4.2f)
                + Disc(-2.4f, -7.8f, 1.9f)
                + Disc(5.4f, -7.8f, 1.9f),
            Icons.Chat => Box(0, 1.6f, 19, 14, 4)
                + Polygon(-5, -4, 0, -4, -5.4f, -8.6f).Grow(0.6f)
                - Disc(0, 1.6f, 1.4f)
                - Disc(4.6f, 1.6f, 1.4f).Mirror(),
            Icons.Clock => Ring(0, 0, 8.3f, 2.4f) + Stroke(2.2f, 0, 4.6f, 0, 0, 3.4f, -2.2f),
            Icons.Close => Stroke(3.8f, -6, -6, 6, 6).Around(4),
            Icons.Coin => Disc(0, 0, 9.5f) - Ring(0, 0, 7.2f, 0.9f) - Star(5, 4.6f, 2.2f).Grow(0.4f),
            Icons.Costume => Polygon(
                    -3.6f,
                    7.6f,
                    3.6f,
                    7.6f,
                    9.2f,
                    4,
                    7.2f,
                    0.4f,
                    4.6f,
                    1.6f,
                    4.6f,
                    -8,
                    -4.6f,
                    -8,
                    -4.6f,
                    1.6f,
                    -7.2f,
                    0.4f,
                    -9.2f,
                    4
                )
                .Grow(0.7f) - Disc(0, 8.4f, 3),
            Icons.Crown => Polygon(-6.6f, -4, 6.6f, -4, 8.2f, 4, 3.8f, 0.4f, 0, 6.4f, -3.8f, 0.4f, -8.2f, 4).Grow(0.6f)
                + Disc(0, 7, 1.7f)
                + Disc(8.2f, 4.6f, 1.6f).Mirror()
                + Box(0, -7, 14.4f, 2.6f),
            Icons.Down => Chevron.Turn(-90),
            Icons.Download => Arrow.Scale(0.7f).Turn(-90).Move(0, 2.8f)
                + Stroke(2.4f, -8, -3.6f, -8, -7.8f, 8, -7.8f, 8, -3.6f),
            Icons.Eye => (Disc(0, -5, 11.2f) & Disc(0, 5, 11.2f)) - Disc(0, 0, 4.3f) + Disc(0, 0, 2.5f),
            Icons.Female => Ring(0, 3.4f, 5, 2.5f)
                + Stroke(2.5f, 0, -2, 0, -8.8f)
                + Stroke(2.5f, -3.2f, -5.6f, 3.2f, -5.6f),
            Icons.Flag => Stroke(1.9f, -7.6f, -9, -7.6f, 8.6f)
                + Box(0.8f, 3, 17, 11.4f)
                - Box(-1.6f, 6, 3, 3, 0)
                - Box(4.4f, 6, 3, 3, 0)
                - Box(-4.6f, 3, 3, 3, 0)
                - Box(1.4f, 3, 3, 3, 0)
                - Box(-1.6f, 0, 3, 3, 0)
                - Box(4.4f, 0, 3, 3, 0),
            Icons.Flame => Drop + Polygon(-6.4f, -2, -5.6f, 4.4f, -1, 0).Grow(0.3f) - Drop.Scale(0.45f).Move(0, -4.2f),
            Icons.Forward => Chevron,
            Icons.Garage => Polygon(-8.6f, -8, 8.6f, -8, 8.6f, 3.4f, 0, 8.2f, -8.6f, 3.4f).Grow(0.9f)
                - Box(0, -4.4f, 13, 12)
                + Box(0, -0.6f, 10.6f, 2.1f, 0.4f)
                + Box(0, -4, 10.6f, 2.1f, 0.4f)
                + Box(0, -7.4f, 10.6f, 2.1f, 0.4f),
            Icons.Gear => Disc(0, 0, 7) + Box(0, 7, 4, 5.2f, 1).Around(8) - Disc(0, 0, 3.1f),
            Icons.Gem => Jewel - Stroke(0.9f, -10, 2.6f, 10, 2.6f) - Stroke(0.9f, 1.6f, 8, 3.8f, 2.6f, 0, -9).Mirror(),
            Icons.Ghost => Disc(0, 1.8f, 7.5f)
                + Box(0, -2.6f, 15, 8.4f, 0)
                + Disc(0, -6.6f, 2.5f)
                + Disc(5, -6.6f, 2.5f).Mirror()
                - Box(2.9f, 2, 2.8f, 4, 1.4f).Mirror(),
            Icons.Gift => Box(0, -4.6f, 15, 9, 1)
                + Box(0, 2.8f, 18, 4)
                - Box(0, -2.5f, 2.2f, 15, 0)
                + Ring(3, 7, 1.9f, 1.5f).Mirror(),
            Icons.Globe => Ring(0, 0, 8.6f, 1.8f)
                + (
                    Disc(-6, 0, 10.4f).Mirror().Edge(1.5f) + Stroke(1.5f, -9, 3, 9, 3) + Stroke(1.5f, -9, -3, 9, -3)
                    & Disc(0, 0, 9)
                ),
            Icons.Gun => Bullet + Bullet.Move(6.4f, 0).Mirror(),
            Icons.Heart => Disc(4.2f, 3.2f, 5).Mirror() + Polygon(0, -8, 7.4f, 0.3f, 0, 4.6f, -7.4f, 0.3f).Grow(0.6f),
            Icons.Helmet => (Disc(0, 0, 9.2f) & Box(0, 2.6f, 22, 20))
                + Box(4.4f, -4.6f, 10, 5.6f, 2)
                - Box(6, 0.8f, 14, 5.2f, 2.4f)
                - Disc(-4, 0, 1.1f),
            Icons.Home => Polygon(0, 8.6f, 9, 0.2f, 6.2f, 0.2f, 6.2f, -7.8f, -6.2f, -7.8f, -6.2f, 0.2f, -9, 0.2f)
                .Grow(0.9f) - Box(0, -6.4f, 4.6f, 8.4f, 1.2f),
            Icons.Info => Disc(0, 0, 9.5f) - Disc(0, 4.6f, 1.7f) - Stroke(2.8f, 0, 0.4f, 0, -5),
            Icons.Lock => Box(0, -3.6f, 15, 11.4f, 2)
                + Box(0, 2, 8.4f, 12.6f, 4.2f).Edge(2.3f)
                - Disc(0, -2.6f, 1.8f)
                - Stroke(1.6f, 0, -3, 0, -6),
            Icons.Male => Ring(-2.2f, -2.2f, 5.2f, 2.5f)
                + Stroke(2.5f, 2, 2, 7.4f, 7.4f)
                + Stroke(2.5f, 2.4f, 7.6f, 7.6f, 7.6f, 7.6f, 2.4f),
            Icons.Medal => Polygon(-0.4f, 2, 3.4f, 2, 7, 9.4f, 2.8f, 9.4f).Mirror().Under(Disc(0, -3, 6.5f), 0.8f)
                - Star(5, 3.9f, 1.9f).Move(0, -3),
            Icons.Minus => Stroke(4, -6.6f, 0, 6.6f, 0),
            Icons.Missile => (
                (Disc(-13, 1, 16.4f).Mirror() & Box(0, 3, 10, 18))
                + Polygon(2, 0, 6, -4.4f, 6, -7.4f, 2, -5).Mirror()
                - Disc(0, 3.6f, 1.5f)
                + Polygon(-1.6f, -7.4f, 1.6f, -7.4f, 0, -11.6f)
            ).Turn(-45),
            Icons.Missions => (Box(0, -0.8f, 15.6f, 17.6f, 2) - Tick.Scale(0.55f).Move(0, -1.8f)).Under(
                Box(0, 7.6f, 7, 3.6f, 1.2f),
                0.9f
            ),
            Icons.Music => Disc(-5.6f, -6, 3.2f)
                + Disc(5, -4.2f, 3.2f)
                + Stroke(2, -3.4f, -6, -3.4f, 6)
                + Stroke(2, 7.2f, -4, 7.2f, 8)
                + Polygon(-3.6f, 4, 7.4f, 6, 7.4f, 8.6f, -3.6f, 6.6f).Grow(0.8f),
            Icons.MusicOff => Of(Icons.Music).Under(Slash),
            Icons.NoVideo => Of(Icons.Video).Under(Slash),
            Icons.Paint => Box(-1.4f, 6, 14.6f, 6.4f, 1.6f)
                + Stroke(1.6f, 5, 6, 8.4f, 6, 8.4f, 0.4f, 0, 0.4f, 0, -3)
                + Box(0, -5.8f, 3.6f, 7.6f, 1.1f),
            Icons.Pause => Box(4.2f, 0, 5, 16, 1.4f).Mirror(),
            Icons.People => Bust.Scale(0.75f).Move(4.2f, 1).Under(Bust.Scale(0.85f).Move(-2.8f, -0.6f)),
            Icons.Person => Bust,
            Icons.Plate => Box(0, 0, 20, 12.4f, 2)
                - Stroke(1.5f, -7, -3, -4.8f, 3, -2.6f, -3)
                - Stroke(1.3f, -6, -1.2f, -3.6f, -1.2f)
                - Stroke(1.5f, 2.8f, 3, 6.8f, 3, 4.2f, -3)
                - Disc(0.5f, 0, 0.9f),
            Icons.Play => Polygon(-4.6f, 7, 7.2f, 0, -4.6f, -7).Grow(1.6f),
            Icons.Plus => Stroke(4, -6.6f, 0, 6.6f, 0).Around(4),
            Icons.Podium => Box(0, -3.4f, 5.8f, 11.2f, 0.6f)
                + Box(-6.7f, -5, 5.8f, 8, 0.6f)
                + Box(6.7f, -6.2f, 5.8f, 5.6f, 0.6f)
                + Star(5, 3.2f, 1.5f).Grow(0.4f).Move(0, 6.2f),
            Icons.Power => Arc(0, -0.8f, 7.4f, 128, 412, 2.8f) + Stroke(2.8f, 0, 0.6f, 0, 8.4f),
            Icons.Question => Arc(0, 4, 4.2f, -60, 170, 3.2f)
                + Stroke(3.2f, 2.1f, 0.36f, 0, -1.2f, 0, -2.6f)
                + Disc(0, -7.4f, 2.1f),
            Icons.Ramp => Polygon(-9, -8, 4, -8, 4, -1.4f).Grow(0.7f)
                + Stroke(2.4f, -7, -0.8f, 5, 5.4f)
                + Polygon(9.6f, 7.8f, 2, 8.8f, 5.8f, 1.6f).Grow(0.3f),
            Icons.Repair => Box(0, -1.4f, 19, 14, 2.2f)
                + Box(0, 5, 7.4f, 5.6f, 1.4f).Edge(1.7f)
                - Box(0, -1.4f, 8.8f, 3, 0.4f)
                - Box(0, -1.4f, 3, 8.8f, 0.4f),
            Icons.Replay => Of(Icons.Restart).Flip() + Of(Icons.Play).Scale(0.38f).Move(0.2f, -0.4f),
            Icons.Restart => Arc(0, -0.4f, 7.2f, 50, 340, 3) + Polygon(8.4f, 8.4f, 8.4f, 2.2f, 2.2f, 2.2f).Grow(0.7f),
            Icons.Ring => Ring(0, 0, 9.4f, 2.6f),
            Icons.Road => Polygon(-8.8f, -8.2f, 8.8f, -8.2f, 3.4f, 8.2f, -3.4f, 8.2f).Grow(0.7f)
                - Box(0, -5.4f, 2.2f, 4.4f, 0.4f)
                - Box(0, 0.6f, 1.7f, 3.6f, 0.4f)
                - Box(0, 5.6f, 1.3f, 2.8f, 0.4f),
            Icons.Rock => Polygon(-9, -6.6f, -7, 2, -2, 7, 4, 5.6f, 8, 0, 9, -6.6f).Grow(0.8f)
                - Stroke(1, -1, 4, 1, -0.6f, 5, -2.4f)
                - Stroke(1, 1, -0.6f, -2.4f, -4.4f),
            Icons.Share => Disc(-5.6f, 0, 3.3f)
                + Disc(5.2f, 6, 3.3f)
                + Disc(5.2f, -6, 3.3f)
                + Stroke(1.9f, 5.2f, 6, -5.6f, 0, 5.2f, -6),
            Icons.Shield => Crest - (Crest.Grow(-2) & Box(5, 0, 10, 24, 0)),
            Icons.Signal => Box(0, 0, 10, 19.6f, 3)
                + (Polygon(4, 7, 8.6f, 7, 4, 2.6f) + Polygon(4, -1, 8.6f, -1, 4, -5.4f)).Mirror()
                - Disc(0, 5.6f, 2.2f)
                - Disc(0, 0, 2.2f)
                - Disc(0, -5.6f, 2.2f),
            Icons.Skip => Polygon(-8, 5.4f, -1, 0, -8, -5.4f).Grow(1.2f)
                + Polygon(1.2f, 5.4f, 8.2f, 0, 1.2f, -5.4f).Grow(1.2f),
            Icons.Skull => Box(0, 2.2f, 16.6f, 14, 6.6f)
                + Box(0, -5.4f, 10, 7.4f, 1.6f)
                - Disc(3.6f, 1, 2.4f).Mirror()
                - Polygon(0, -1.6f, 1.3f, -4, -1.3f, -4)
                - Stroke(1, 1.7f, -6.6f, 1.7f, -10).Mirror(),
            Icons.Sound => Speaker + Arc(1, 0, 4, -42, 42, 1.9f) + Arc(1, 0, 8, -48, 48, 1.9f),
            Icons.SoundOff => Speaker + Of(Icons.Close).Scale(0.42f).Move(6.2f, 0),
            Icons.Sparkle => Star(4, 9.4f, 2.6f).Grow(0.4f),
            Icons.Speed => Arc(0, -2, 8.6f, -25, 205, 2.4f)
                + Polygon(-1.2f, -1.6f, 4.6f, 2.8f, 1.4f, -4).Grow(0.3f)
                + Disc(0, -3, 2.4f)
                + Disc(0, 3.6f, 0.9f)
                + Disc(-4, 2, 0.9f)
                + Disc(-5.6f, -1.8f, 0.9f),
            Icons.Star => Star(5, 9, 4.5f).Grow(1).Move(0, -0.7f),
            Icons.Steering => Ring(0, 0, 8.3f, 2.6f)
                + Disc(0, -0.2f, 3.2f)
                + Stroke(2.6f, -8, 1, 0, 0.4f, 8, 1)
                + Stroke(2.6f, 0, 0, 0, -8),
            Icons.Stopwatch => Ring(0, -1.4f, 7.1f, 2.3f)
                + Stroke(2.2f, 0, -1.4f, 2.4f, 1.8f)
                + Stroke(2.2f, -2.2f, 8.8f, 2.2f, 8.8f)
                + Stroke(2, 0, 6, 0, 8.6f)
                + Stroke(2, 5.6f, 4.4f, 7, 5.8f),
            Icons.Target => Ring(0, 0, 6.6f, 2) + Disc(0, 0, 2.2f) + Stroke(2, 0, 5, 0, 9).Around(4),
            Icons.Tick => Tick,
            Icons.Trail => Disc(5, 0, 4.6f)
                + Stroke(1.9f, -9, 0, -2.2f, 0)
                + Stroke(1.9f, -6, 4, -0.6f, 4)
                + Stroke(1.9f, -6, -4, -0.6f, -4),
            Icons.Train => Box(0, 2, 15, 15.6f, 3.6f)
                - Box(0, 4.4f, 10.4f, 5, 1.2f)
                - Disc(4, -2.2f, 1.5f).Mirror()
                + Stroke(2.2f, 3.6f, -5.6f, 6.8f, -9).Mirror(),
            Icons.Tree => Polygon(0, 9.6f, 4.6f, 3.4f, 2.6f, 3.4f, 6.6f, -1.2f, 4.2f, -1.2f, 8.2f, -6, 0, -6)
                .Grow(0.5f)
                .Mirror() + Box(0, -7.4f, 3.6f, 5),
            Icons.Trophy => (Box(0, 6, 11.6f, 16, 5.6f) & Box(0, 1, 20, 16))
                + Ring(5.8f, 4.2f, 2.9f, 1.6f).Mirror()
                + Box(0, -4, 2.8f, 6, 0)
                + Box(0, -7.6f, 10.4f, 3.2f, 1)
                - Star(5, 3, 1.4f).Move(0, 4),
            Icons.Up => Chevron.Turn(90),
            Icons.Upgrade => Stroke(3.4f, -6.4f, 0.6f, 0, 6.6f, 6.4f, 0.6f)
                + Stroke(3.4f, -6.4f, -6.8f, 0, -0.8f, 6.4f, -6.8f),
            Icons.Versus => (
                Of(Icons.Flag).Scale(0.62f).Move(4.7f, 3).Turn(-24).Move(1.2f, 1) + Stroke(1.3f, 0, -1.6f, 2.8f, -8)
            )
                .Mirror()
                .Scale(0.84f),
            Icons.Video => Box(0, -2.9f, 18, 12, 1.6f)
                - Of(Icons.Play).Scale(0.42f).Move(0, -2.9f)
                + (
                    Box(0, 0, 18, 3.8f, 1)
                    - Stroke(1.5f, -5.5f, -3, -3, 3)
                    - Stroke(1.5f, -0.5f, -3, 2, 3)
                    - Stroke(1.5f, 4.5f, -3, 7, 3)
                )
                    .Turn(9)
                    .Move(-0.3f, 7),
            Icons.Warning => Polygon(0, 7.6f, 8.4f, -7, -8.4f, -7).Grow(1.5f)
                - Stroke(2.3f, 0, 3.2f, 0, -1.6f)
                - Disc(0, -5.2f, 1.4f),
            Icons.Water => Drop - Arc(0, -2.8f, 4, 190, 260, 1.3f),
            Icons.Wheel => Ring(0, 0, 7.9f, 3.4f)
                + Ring(0, 0, 4.9f, 1)
                + Stroke(1.6f, 0, 1, 0, 4.6f).Around(5)
                + Disc(0, 0, 1.9f),
            Icons.Wrench => (
                Disc(0, 6.2f, 5) + Stroke(4, 0, 4, 0, -9.4f) - Box(0, 9.2f, 4, 7.4f, 1) - Disc(0, -9.2f, 0.9f)
            ).Turn(-45),
            _ => throw new ArgumentOutOfRangeException(nameof(icon)),
        };
}
