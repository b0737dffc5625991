using System.Globalization;
using Brantox.Core;
using Brantox.Engine;

namespace Brantox.Services;

// Addresses of the online replay and challenge services, filled in from the master document's templates. Every value
// is escaped as it goes in, since names and identifiers could otherwise change what the address asks for.
public sealed partial class CloudConfig
{
    private const string DeviceIdKey = "online-device-id";

    private static string? user_id;

    public static void GetReplaySubmitAvailable(Action<bool> canSubmit) =>
        GetCurrent(config => canSubmit(config?.replaySubmitUri is { Length: > 0 } template && template != "false"));

    public static void GetReplaySubmitUri(int length, byte[] md5_raw, Action<string?> callback) =>
        Fill(
            config => config.replaySubmitUri,
            callback,
            ("${user_id}", ""),
            ("${length}", Decimal(length)),
            ("${md5}", Base64Url.Encode(md5_raw))
        );

    public static void GetReplayFetchUri(string replay_id, Action<string?> callback) =>
        GetCurrent(config =>
        {
            if (config?.replayFetchRequiresUserId == true)
                GetUserId(id =>
                    Fill(config.replayFetchUri, callback, ("${user_id}", id ?? ""), ("${replay_id}", replay_id))
                );
            else
                Fill(config?.replayFetchUri, callback, ("${user_id}", ""), ("${replay_id}", replay_id));
        });

    public static void GetChallengeSubmitUri(
        int length,
        byte[] md5_raw,
        string name,
        int level,
        int score,
        int vehicleClass,
        float distance,
        Action<string?> callback
    ) =>
        Fill(
            config => config.challengeSubmitUri,
            callback,
            ("${user_id}", ""),
            ("${length}", Decimal(length)),
            ("${md5}", Base64Url.Encode(md5_raw)),
            ("${name}", name),
            ("${level}", Decimal(level)),
            ("${score}", Decimal(score)),
            ("${class}", Decimal(vehicleClass)),
            ("${distance}", distance.ToString(CultureInfo.InvariantCulture))
        );

    public static void GetChallengeFetchUri(int vehicleClass, float distance, Action<string?> callback) =>
        Fill(
            config => config.challengeFetchUri,
            callback,
            ("${user_id}", ""),
            ("${class}", Decimal(vehicleClass)),
            ("${distance}", distance.ToString(CultureInfo.InvariantCulture))
        );

    /// <summary>The identifier that the user service hands out, asked for once and then kept.</summary>
    public static void GetUserId(Action<string?> callback)
    {
        if (user_id != null)
        {
            callback(user_id);
            return;
        }

        ConfigCache.FetchCachedText(
            USER_CACHEFILE_NAME,
            cached =>
            {
                if (cached != null)
                    callback(user_id = cached);
                else
                    GetCurrent(config => FetchUserId(config?.userIdUri, callback));
            }
        );
    }

    private static void FetchUserId(string? template, Action<string?> callback)
    {
        if (string.IsNullOrEmpty(template))
        {
            callback(null);
            return;
        }

        string address = Replace(
            template,
            ("${device_id}", DeviceId()),
            ("${country_code}", VorbexLocale.GetCountryCode())
        );
        ConfigCache.FetchText(USER_CACHEFILE_NAME, address, text => callback(user_id = text));
    }

    /// <summary>A device's own identifier, made at random once and kept among the preferences.</summary>
    private static string DeviceId()
    {
        if (!Preferences.Has(DeviceIdKey))
            Preferences.SetString(DeviceIdKey, Guid.NewGuid().ToString("N"));
        return Preferences.GetString(DeviceIdKey);
    }

    private static void Fill(
        Func<CloudConfig, string?> template,
        Action<string?> callback,
        params (string Marker, string Value)[] values
    ) => GetCurrent(config => Fill(config == null ? null : template(config), callback, values));

    private static void Fill(
        string? template,
        Action<string?> callback,
        params (string Marker, string Value)[] values
    ) => callback(string.IsNullOrEmpty(template) ? null : Replace(template, values));

    private static string Replace(string template, params (string Marker, string Value)[] values)
    {
        foreach ((string marker, string value) in values)
            template = template.Replace(marker, Uri.EscapeDataString(value), StringComparison.Ordinal);
        return template;
    }

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
