/*
 * Raises a gantry and covers its beam with two rows of chequered squares, sized from the reach
 * that Gantry.Raise returns so that 24 columns fill the span between the legs.
 */
using System.Numerics;
using Brantox.Engine.Graphics;
using Brantox.Flow;

namespace Brantox.Content.Roads;

/// <summary>A chequered banner over the road, worth the distance bonus.</summary>
public sealed class Checkpoint(float at) : Feature
{
    private const int Squares = 24;

    public override void Build(SectionSite site)
    {
        float reach = Gantry.Raise(site, at);
        float square = 2f * reach / Squares;
        site.Score(ScoreMessageManager.ScoreMessageType.Distance, at);
        site.Model(
            site.Structures,
            at,
            0f,
            mesh =>
            {
                for (int i = 0; i < Squares * 2; i++)
                {
                    (int column, int row) = Math.DivRem(i, 2);
                    // Row 0 rises from the beam's centre and row 1 hangs below it: a reach of 12
                    // gives 1 m squares from 7.5 to 9.5. The -0.35 keeps them in front of the
                    // beam's face at -0.25.
                    var corner = new Vector3(column * square - reach, Gantry.Height - row * square, -0.35f);
                    Vector3 up = Vector3.UnitY * square;
                    Vector3 across = Vector3.UnitX * square;
                    mesh.Paint((column + row) % 2 == 0 ? Palette.White : Palette.Navy, Finish.Reflective)
                        .Sheet(corner, corner + up, corner + up + across, corner + across);
                }
            }
        );
    }
}
