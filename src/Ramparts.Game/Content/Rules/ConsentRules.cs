/*
 * Checks the consent settings' two web addresses and the form of the country codes, reporting
 * problems through RecordChecks.
 */
using Ramparts.Game.Content.Reading;
using Ramparts.Game.Services.Consent;
using Ramparts.Platform.Services;

namespace Ramparts.Game.Content.Rules;

/// <summary>What the consent question's settings must satisfy.</summary>
internal static class ConsentRules
{
    public static void Check(RecordChecks check, ConsentSettings settings)
    {
        CheckAddress(check, settings, nameof(ConsentSettings.CountryLookupAddress), settings.CountryLookupAddress, "to ask no one");
        CheckAddress(check, settings, nameof(ConsentSettings.PrivacyPolicyAddress), settings.PrivacyPolicyAddress, "to leave the Learn more button out");
        // Each bad code gets its own problem with its position in the list.
        for (var i = 0; i < settings.Codes.Count; i++)
            if (!IsCountryCode(settings.Codes[i]))
                check.Fail(settings, nameof(ConsentSettings.Codes), $"has \"{settings.Codes[i]}\" at [{i}]: a country code is two capital letters such as \"FR\", compared exactly with the look-up's reply");
    }

    private static void CheckAddress(RecordChecks check, ConsentSettings settings, string field, string address, string whenEmpty)
    {
        // Empty is a valid choice that switches the feature off, so only a non-empty address is
        // parsed.
        if (address.Length > 0 && !WebAddress.TryParse(address, out _))
            check.Fail(settings, field, $"must be an absolute http or https address (it is \"{address}\"), or empty {whenEmpty}");
    }

    /// <summary>
    /// The pattern fixes the length at two: "FR" passes, "fr" and "FRA" do not.
    /// </summary>
    private static bool IsCountryCode(string code) => code is [>= 'A' and <= 'Z', >= 'A' and <= 'Z'];
}
