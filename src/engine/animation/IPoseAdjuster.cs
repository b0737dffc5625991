namespace Brantox.Engine.Animation;

/// <summary>A component that corrects the pose each frame, right after the animator on its object has set it.</summary>
public interface IPoseAdjuster
{
    void AdjustPose();
}
