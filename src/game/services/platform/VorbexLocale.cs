/*
 * Reads the device's country from the current activity's locale and maps country codes to
 * continent codes. The map is written as one constant string of alternating codes, which the first
 * continent lookup splits into a dictionary that later lookups reuse. A lookup without a country
 * asks for the device's country first.
 */
using Brantox.Services.Android.App;
using Brantox.Services.Bridge;

namespace Brantox.Services;

/// <summary>The device's country, and the continent of a country.</summary>
public static class VorbexLocale
{
    // Pairs of country code and continent code, in the order of the country codes; "--" is no continent.
    private const string CountryContinentPairs =
        "A1,--,A2,--,AD,EU,AE,AS,AF,AS,AG,NA,AI,NA,AL,EU,AM,AS,AN,NA,AO,AF,AP,AS,AQ,AN,AR,SA,AS,OC,AT,EU,"
        + "AU,OC,AW,NA,AX,EU,AZ,AS,BA,EU,BB,NA,BD,AS,BE,EU,BF,AF,BG,EU,BH,AS,BI,AF,BJ,AF,BL,NA,BM,NA,BN,AS,"
        + "BO,SA,BR,SA,BS,NA,BT,AS,BV,AN,BW,AF,BY,EU,BZ,NA,CA,NA,CC,AS,CD,AF,CF,AF,CG,AF,CH,EU,CI,AF,CK,OC,"
        + "CL,SA,CM,AF,CN,AS,CO,SA,CR,NA,CU,NA,CV,AF,CX,AS,CY,AS,CZ,EU,DE,EU,DJ,AF,DK,EU,DM,NA,DO,NA,DZ,AF,"
        + "EC,SA,EE,EU,EG,AF,EH,AF,ER,AF,ES,EU,ET,AF,EU,EU,FI,EU,FJ,OC,FK,SA,FM,OC,FO,EU,FR,EU,FX,EU,GA,AF,"
        + "GB,EU,GD,NA,GE,AS,GF,SA,GG,EU,GH,AF,GI,EU,GL,NA,GM,AF,GN,AF,GP,NA,GQ,AF,GR,EU,GS,AN,GT,NA,GU,OC,"
        + "GW,AF,GY,SA,HK,AS,HM,AN,HN,NA,HR,EU,HT,NA,HU,EU,ID,AS,IE,EU,IL,AS,IM,EU,IN,AS,IO,AS,IQ,AS,IR,AS,"
        + "IS,EU,IT,EU,JE,EU,JM,NA,JO,AS,JP,AS,KE,AF,KG,AS,KH,AS,KI,OC,KM,AF,KN,NA,KP,AS,KR,AS,KW,AS,KY,NA,"
        + "KZ,AS,LA,AS,LB,AS,LC,NA,LI,EU,LK,AS,LR,AF,LS,AF,LT,EU,LU,EU,LV,EU,LY,AF,MA,AF,MC,EU,MD,EU,ME,EU,"
        + "MF,NA,MG,AF,MH,OC,MK,EU,ML,AF,MM,AS,MN,AS,MO,AS,MP,OC,MQ,NA,MR,AF,MS,NA,MT,EU,MU,AF,MV,AS,MW,AF,"
        + "MX,NA,MY,AS,MZ,AF,NA,AF,NC,OC,NE,AF,NF,OC,NG,AF,NI,NA,NL,EU,NO,EU,NP,AS,NR,OC,NU,OC,NZ,OC,O1,--,"
        + "OM,AS,PA,NA,PE,SA,PF,OC,PG,OC,PH,AS,PK,AS,PL,EU,PM,NA,PN,OC,PR,NA,PS,AS,PT,EU,PW,OC,PY,SA,QA,AS,"
        + "RE,AF,RO,EU,RS,EU,RU,EU,RW,AF,SA,AS,SB,OC,SC,AF,SD,AF,SE,EU,SG,AS,SH,AF,SI,EU,SJ,EU,SK,EU,SL,AF,"
        + "SM,EU,SN,AF,SO,AF,SR,SA,ST,AF,SV,NA,SY,AS,SZ,AF,TC,NA,TD,AF,TF,AN,TG,AF,TH,AS,TJ,AS,TK,OC,TL,AS,"
        + "TM,AS,TN,AF,TO,OC,TR,EU,TT,NA,TV,OC,TW,AS,TZ,AF,UA,EU,UG,AF,UM,OC,US,NA,UY,SA,UZ,AS,VA,EU,VC,NA,"
        + "VE,SA,VG,NA,VI,NA,VN,AS,VU,OC,WF,OC,WS,OC,YE,AS,YT,AF,ZA,AF,ZM,AF,ZW,AF";

    /// <summary>
    /// Null until GetContinentCode first needs it; the source string is constant, so it is not
    /// rebuilt.
    /// </summary>
    private static Dictionary<string, string>? country_continent;

    /// <summary>The two-letter country of the device's current locale; empty when it names none.</summary>
    public static string GetCountryCode()
    {
        if (Activity.current is not { } activity)
            return "";

        // Walks from activity to resources to configuration at each call and keeps nothing, so a
        // changed language setting shows at the next call. The locale is a field of the
        // configuration, hence Get and not Call.
        var resources = activity.jo.Call<BridgeObject>("getResources");
        var configuration = resources.Call<BridgeObject>("getConfiguration");
        return ((BridgeObject)configuration.Get("locale")!).Call<string>("getCountry");
    }

    /// <summary>The continent code of a country, of the device's own when none is given; null for one not known.</summary>
    public static string? GetContinentCode(string? country = null)
    {
        country_continent ??= Table();
        // Keys compare by exact case, so "DE" gives "EU" but "de" gives null. A listed code
        // without a continent, such as "A1", gives "--" and not null.
        return country_continent.GetValueOrDefault(string.IsNullOrEmpty(country) ? GetCountryCode() : country);
    }

    private static Dictionary<string, string> Table()
    {
        string[] items = CountryContinentPairs.Split(',');
        Dictionary<string, string> table = [];
        // Even positions are countries and odd ones their continents, so a missing or extra item
        // in the string would shift each pair after it. Position alone tells the two apart: in
        // "AF,AS" the AF is a country, in "AO,AF" a continent. The bound skips a last item without
        // a partner.
        for (int i = 0; i + 1 < items.Length; i += 2)
            table[items[i]] = items[i + 1];
        return table;
    }
}
