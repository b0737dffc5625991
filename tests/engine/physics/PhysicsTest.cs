using Brantox.Engine.Physics;

namespace Brantox.Tests.Engine;

/// <summary>An engine test without the game's layer matrix, under which the default layer does not meet itself.</summary>
public abstract class PhysicsTest : EngineTest
{
    protected PhysicsTest()
    {
        for (int a = 0; a < 32; a++)
        {
            for (int b = 0; b <= a; b++)
                PhysicsWorld.IgnoreLayerCollision(a, b, ignore: false);
        }
    }
}
