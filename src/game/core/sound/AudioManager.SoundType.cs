/*
 * Numbers the sound effects for AudioManager, which turns a value into an array slot by
 * subtracting the lowest value in its table; gaps between the bands only cost empty slots there.
 */
namespace Brantox.Core;

public sealed partial class AudioManager
{
    /// <summary>Names a sound effect. The values lie in three bands: interface, world, power-ups.</summary>
    public enum SoundType : byte
    {
        /// <summary>
        /// Zero, so a SoundType field that nothing sets, such as the one in AE_PlaySound, reads as
        /// None.
        /// </summary>
        None = 0,
        UI_Button_Forward = 1,
        UI_Button_Back = 2,
        UI_Error = 3,
        UI_Click = 4,
        UI_Select = 5,
        UI_WooshIn = 6,
        UI_WooshOut = 7,
        UI_ToggleOn = 8,
        UI_ToggleOff = 9,

        /// <summary>
        /// The world band ends at 85, which leaves 86 to 127 free for new effects without
        /// renumbering the next band.
        /// </summary>
        RagdollImpact = 64,
        VehicleImpact = 65,
        Whoosh = 66,
        CoinCollected = 67,
        Explosion = 68,
        HurtMale = 69,
        HurtFemale = 70,
        ScreamMale = 71,
        ScreamFemale = 72,
        GrassHit = 73,
        RockHit = 74,
        TreeHit = 75,
        VehicleCrash = 76,
        BigSplash = 77,
        SmallSplash = 78,
        CoinTick = 79,
        EquipPart = 80,
        PaintSpray = 81,
        CoinBlinging = 82,
        CoinsSpent = 83,
        ChestReward = 84,
        DisplayCard = 85,

        ShieldOn = 128,
        ShieldOff = 129,
        MissileLaunch = 130,
        DistantExplosion = 131,
        MachineGunFire = 132,
        PickupWeapon = 133,
        BoostOn = 134,
        FenceHit = 135,
    }
}
