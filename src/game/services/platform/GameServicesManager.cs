/*
 * Configures the platform client on waking and tries a silent sign-in. If that fails, an
 * interactive attempt follows at once when dialogs are allowed; otherwise it is left pending until
 * SignInDialogAllowed is set to true. Outcomes pass through OnUserAuthenticated, which tells the
 * listeners and, on success, refreshes the achievements. Without a platform service these requests
 * do nothing.
 */
using Brantox.Core;
using Brantox.Engine;
using Brantox.Flow;

namespace Brantox.Services;

/// <summary>Signs the player in to the game services at start-up, without a dialog, and announces the outcome.</summary>
public sealed class GameServicesManager : Component
{
    public static GameServicesManager? instance;

    public static bool UserSignInComplete;
    public static bool SignInPending;

    private static bool signInDialogAllowed;

    static GameServicesManager() =>
        Runtime.Stopped += static () =>
        {
            (instance, UserSignInComplete, SignInPending, signInDialogAllowed) = (null, false, false, false);
            SignedInEvent = null;
        };

    public static event Action<bool>? SignedInEvent;

    public static bool UserSignedIn => Platform.Find<IGameServices>()?.IsAuthenticated == true;

    /// <summary>Whether an interactive sign-in may be shown; allowing it retries one that waits.</summary>
    public static bool SignInDialogAllowed
    {
        get => signInDialogAllowed;
        set
        {
            signInDialogAllowed = value;
            // SignIn clears SignInPending, so allowing dialogs twice in a row starts only one
            // attempt.
            if (value && SignInPending)
                SignIn();
        }
    }

    private static IGameServices? Services => Platform.Find<IGameServices>();

    public static void Create()
    {
        if (instance == null)
            instance = Global.instance.Owner.AddComponent<GameServicesManager>();
    }

    public static void SignIn()
    {
        (SignInPending, UserSignInComplete) = (false, false);
        Services?.Authenticate(silent: false, OnUserAuthenticated);
    }

    public static void SignOut()
    {
        SignInPending = false;
        Services?.SignOut();
        SignedInEvent?.Invoke(false);
    }

    protected override void Wake()
    {
        Services?.Configure(savedGames: VorbexCloudSave.active);
        Services?.Authenticate(
            silent: true,
            signedIn =>
            {
                // The permission is read when the silent answer arrives, not when it was asked
                // for, so a change in between counts.
                if (signedIn || !SignInDialogAllowed)
                {
                    OnUserAuthenticated(signedIn);
                    // Set after the listeners have run, so during SignedInEvent they still see the
                    // earlier value.
                    SignInPending = !signedIn;
                }
                else
                    Services?.Authenticate(silent: false, OnUserAuthenticated);
            }
        );
    }

    private static void OnUserAuthenticated(bool signedIn)
    {
        // Set before the event, and on failure too: it means that an attempt was answered, not
        // that the player is signed in.
        UserSignInComplete = true;
        SignedInEvent?.Invoke(signedIn);
        if (signedIn)
            Achievements.Refresh();
    }
}
