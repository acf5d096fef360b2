namespace Brenkmoor.Client.State;

/// <summary>The web offers, at most one of each type.</summary>
public sealed class Offer
{
    public List<OfferData> ListOffer { get; } = [];

    public OfferData GetOfferData(OfferType type) =>
        ListOffer.FindOrAdd(offer => offer.Type == type, () => new() { Type = type });
}

/// <summary>One offer, whose button opens a link.</summary>
public sealed class OfferData
{
    public string Title { get; set; } = "";
    public string LinkUrl { get; set; } = "";
    public string TabName { get; set; } = "";
    public string ButtonName { get; set; } = "";
    public OfferType Type { get; set; }
}

public enum OfferType
{
    NONE = -1,
    CONNECT_WALLET = 1,
    SPECIAL = 2,
    UPGRADE_VIP = 3,
}
