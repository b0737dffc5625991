using Brantox.Engine;
using Brantox.UI;

namespace Brantox.Economy;

public static partial class PurchasePacks
{
    /// <summary>A named list of items, perhaps on offer only for a time.</summary>
    public sealed partial class Pack : IShared
    {
        public required string productID;

        /// <summary>Vehicles, costumes, parts and other packs.</summary>
        public required List<string> productIDs;
        public DateTime validFrom;
        public DateTime validTo;
        public bool forceInvalid;
        public bool usingDate;

        /// <summary>The translation key of its title.</summary>
        public string title_ = "";
        public string description = "";

        /// <summary>The signed text that it was read from, if any.</summary>
        public string raw = "";

        public string title => Translation.Get(title_);

        public bool isValid() => !forceInvalid && isValidOn(Clock.UtcNow);

        public bool isValidOn(DateTime utc) => !usingDate || (validFrom < utc && utc < validTo);

        public void SetValidPeriod(DateTime start, DateTime end) =>
            (validFrom, validTo, usingDate) = (start, end, true);
    }
}
