/*
 * Holds the comparisons the rule classes share and turns each failed one into a ContentProblem in
 * the list given to the constructor. The check methods all report through Fail, which finds where
 * the record came from and places the problem at the field. They return nothing and do not stop
 * the caller, so later checks still run after a failure.
 */
using System.Globalization;
using Ramparts.Game.Content.Reading;

namespace Ramparts.Game.Content.Rules;

/// <summary>The checks made on records after reading, each reporting against the record's file, label and field line.</summary>
internal sealed class RecordChecks(List<ContentProblem> problems, SourceMap sources)
{
    /// <summary>
    /// The lookup goes by the record object, so pass the one that owns the field, not its parent. A
    /// field its source marks as doubtful is dropped without a report.
    /// </summary>
    public void Fail(object record, string field, string message)
    {
        var source = sources.Of(record);
        if (!source.IsDoubtful(field)) problems.Add(source.SiteOf(field).Problem(message));
    }

    public void Given(object record, string field, string value, string what)
    {
        if (string.IsNullOrWhiteSpace(value)) Fail(record, field, $"is missing: give {what}");
    }

    public void Given(object record, string field, object? value, string what)
    {
        if (value is null) Fail(record, field, $"is missing: give {what}");
    }

    public void AtLeast(object record, string field, float value, float min)
    {
        // Written as a negated comparison so that NaN, for which every ordering test is false, is
        // reported; value < min would let it through. The methods below keep the same form.
        if (!(value >= min)) Fail(record, field, $"must be {Show(min)} or more (it is {Show(value)})");
    }

    public void Above(object record, string field, float value, float min)
    {
        if (!(value > min)) Fail(record, field, $"must be more than {Show(min)} (it is {Show(value)})");
    }

    public void AboveUpTo(object record, string field, float value, float min, float max)
    {
        if (!(value > min && value <= max)) Fail(record, field, $"must be more than {Show(min)} and at most {Show(max)} (it is {Show(value)})");
    }

    public void Between(object record, string field, float value, float min, float max)
    {
        if (!(value >= min && value <= max)) Fail(record, field, $"must be from {Show(min)} to {Show(max)} (it is {Show(value)})");
    }

    public void Count<T>(object record, string field, IReadOnlyCollection<T> items, int min, string why)
    {
        if (items.Count < min) Fail(record, field, $"needs at least {min} {(min == 1 ? "entry" : "entries")} (it has {items.Count}): {why}");
    }

    /// <summary>
    /// Invariant culture keeps the decimal point on every machine. At most three decimals are
    /// shown, so 0.5 prints as 0.5 and 86400 as 86400.
    /// </summary>
    private static string Show(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);
}
