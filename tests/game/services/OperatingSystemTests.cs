using System.Globalization;
using Brantox.Engine;
using Brantox.Services;
using Brantox.Services.Android.App;
using Brantox.Services.Android.Content;
using Brantox.Services.Android.OS;
using Brantox.Services.Bridge;

namespace Brantox.Tests.Services;

public sealed class OperatingSystemTests : EngineTest
{
    [Fact]
    public void TheActivityGivesTheGamesOwnFoldersAndItsHomeScreenLeavesTheGame()
    {
        Activity activity = Activity.current!;

        Assert.Same(activity, Activity.current);
        Assert.Equal((PlayerFiles.Data, PlayerFiles.Cache), (activity.getFilesDir(), activity.getCacheDir()));
        activity.exitToHome();
        Assert.True(App.QuitRequested);
    }

    [Fact]
    public void ABundleCrossesAParcelWhole()
    {
        var bundle = new Bundle();
        bundle.putStringArrayList("names", ["one", "two"]);
        Parcel parcel = Parcel.obtain();
        parcel.writeInterfaceToken("brantox.test");
        parcel.writeInt(7);
        bundle.writeToParcel(parcel, 0);

        // Reading follows the order of writing: token, number, bundle. No rewind stands between
        // the two, so a parcel keeps separate places for reading and writing.
        parcel.enforceInterface("brantox.test");
        Assert.Equal(7, parcel.readInt());
        Assert.Equal(["one", "two"], Bundle.createFromParcel(parcel).getStringArrayList("names")!);
        // Recycling ends the parcel's use: a later read must throw and not return old data.
        parcel.recycle();
        Assert.Throws<BridgeException>(() => parcel.readInt());
    }

    [Fact]
    public void ParcelsForAnotherInterfaceAndUnknownMethodsFailAsTheBridgeSays()
    {
        Parcel parcel = Parcel.obtain();
        parcel.writeInterfaceToken("brantox.one");

        Assert.Throws<BridgeException>(() => parcel.enforceInterface("brantox.other"));
        Assert.Throws<BridgeException>(() => Activity.current!.jo.Call("finishAffinity"));
    }

    [Fact]
    public void OurBinderAnswersTheFrameworksTransactionWithItsParcels()
    {
        Parcel data = Parcel.obtain();
        Parcel reply = Parcel.obtain();
        data.writeInt(7);

        // The call goes by method name with raw bridge objects, as the framework would make it,
        // and must still reach onTransact. Adder returns 7 plus the code, and 8 shows that the
        // first call's code is 1.
        Assert.Equal(true, new Adder().Invoke("transact", [IBinder.FIRST_CALL_TRANSACTION, data.jo, reply.jo, 0]));
        Assert.Equal(8, reply.readInt());
    }

    [Fact]
    public void NoServiceOfAnotherPackageCanBeBound()
    {
        var connection = new ServiceConnection();

        Assert.False(connection.Bind(Activity.current!, "brantox.Billing", "brantox.store"));
        Assert.False(connection.bound);
        // Unbinding after a refused bind must pass without an exception.
        connection.Unbind(Activity.current!);
    }

    [Fact]
    public void TheSystemVersionIsTheShells()
    {
        Assert.Equal(0, Build.GetSdkVersion());
        Assert.Equal(0, Build.sdkVersion);
    }

    /// <summary>
    /// Border cases follow the table and not intuition: Russia and Turkey count as Europe, Cyprus
    /// as Asia. "A1" is listed without a continent and gives "--", while the unlisted "ZZ" gives
    /// null.
    /// </summary>
    [Theory]
    [InlineData("RU", "EU")]
    [InlineData("TR", "EU")]
    [InlineData("CY", "AS")]
    [InlineData("AM", "AS")]
    [InlineData("GE", "AS")]
    [InlineData("AZ", "AS")]
    [InlineData("EG", "AF")]
    [InlineData("UM", "OC")]
    [InlineData("A1", "--")]
    [InlineData("ZZ", null)]
    public void ACountryLiesInItsContinent(string country, string? continent) =>
        Assert.Equal(continent, VorbexLocale.GetContinentCode(country));

    [Theory]
    [InlineData("pt-BR", "BR", "SA")]
    [InlineData("de-AT", "AT", "EU")]
    [InlineData("", "", null)]
    public void TheDevicesCountryComesFromItsLanguageSettings(string culture, string country, string? continent)
    {
        Device.Culture = CultureInfo.GetCultureInfo(culture);

        // An empty country makes GetContinentCode use the device's own, so "pt-BR" gives BR and
        // then SA. The invariant culture has no region, which leaves an empty country and a null
        // continent.
        Assert.Equal((country, continent), (VorbexLocale.GetCountryCode(), VorbexLocale.GetContinentCode("")));
    }

    private sealed class Adder : Binder
    {
        protected override bool onTransact(int code, Parcel data, Parcel reply, int flags)
        {
            reply.writeInt(data.readInt() + code);
            return true;
        }
    }
}
