namespace Ramparts.Game.Services.Consent;

/// <summary>The designer's settings of the data-protection question asked at the first launch.</summary>
public sealed class ConsentSettings
{
    /// <summary>An http(s) address answering a JSON object whose "country" is a country code; empty asks no one.</summary>
    public string CountryLookupAddress { get; init; } = "";
    /// <summary>The countries whose players are asked, compared exactly ("FR", "DE" ...).</summary>
    public IReadOnlyList<string> Codes { get; init; } = [];
    /// <summary>The page "Learn more" opens in the browser; empty leaves the button out.</summary>
    public string PrivacyPolicyAddress { get; init; } = "";
}
