using Brantox.Engine;
using Brantox.Engine.Animation;

namespace Brantox.Vehicles;

/// <summary>A car's launcher, which fires its one missile again and again.</summary>
public sealed class MissileLauncher : Component
{
    public required SceneObject missilePrefab;

    /// <summary>The rail that the missile waits on.</summary>
    public required Transform missileRef;
    public Missile missile = null!;

    private SceneObject baseObject = null!;
    private Animator animator = null!;

    /// <summary>Raises or lowers the launcher; a missile that is in the air finishes its flight.</summary>
    public void ToggleLauncher(bool isOn)
    {
        if (!isOn)
        {
            DisableLauncher();
            return;
        }

        baseObject.SetActive(true);
        missile.Load();
        animator.SetTrigger("Enable");
    }

    public void DisableLauncher() => animator.SetTrigger("Disable");

    public void DisableBase() => baseObject.SetActive(false);

    protected override void Wake()
    {
        animator = Require<Animator>();
        baseObject = Require<SceneObject>("Launcher_Base");
        missile = Template.Instantiate(missilePrefab, missileRef).Require<Missile>();
        missile.parentXForm = missileRef;
        DisableBase();
    }

    protected override void OnDestroy() => missile.OrNull()?.Owner.Destroy();
}
