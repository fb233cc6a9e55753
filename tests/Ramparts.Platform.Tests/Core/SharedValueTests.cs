/*
 * Covers a named text value that can also be read as a number, a bool, a vector or a row of
 * elements split at semicolons. Each test takes a value from a new store, writes through one view
 * and reads through another, because the text is what ties the views together.
 */
using Ramparts.Platform.Shared;

namespace Ramparts.Platform.Tests.Core;

public class SharedValueTests
{
    private static SharedValue Fresh(string name = "v") => new SharedValueStore().Get(name);

    [Fact]
    public void ArrayViewsJoinWithSemicolonsAndPadWhenWrittenPastTheEnd()
    {
        var v = Fresh();
        // Writing index 3 of a fresh value first creates empty elements 0 to 2, hence three
        // semicolons and a length of 4.
        v.SetInt(3, 7);
        Assert.Equal(";;;7", v.Text);
        Assert.Equal(4, v.Length);
        Assert.Equal(string.Empty, v.GetElement(9));
        Assert.Equal(0, v.GetInt(9));
        v.SetFloat(1, 0.5f);
        Assert.Equal(";0.5;;7", v.Text);
        Assert.Equal(0.5f, v.GetFloat(1));
        Assert.Equal(0, v.GetInt(1));
    }

    // A reload's end is told by its text reading exactly "1"; a number a hair short, or "1.0", is not it.
    [Theory]
    [InlineData("float", 1f, "1", true)]
    [InlineData("float", 0.9999999f, "1", false)]
    [InlineData("float", 0.25f, "0.25", true)]
    [InlineData("int", 1f, "1", true)]
    [InlineData("text 1.0", 0f, "1", false)]
    [InlineData("text 1.0", 0f, "1.0", true)]
    [InlineData("past the end", 0f, "", true)]
    public void AnElementIsComparedAsItReadsWithoutBuildingItsText(string written, float number, string text, bool expected)
    {
        var v = Fresh();
        v.SetElement(0, "x");
        if (written == "float") v.SetFloat(2, number);
        else if (written == "int") v.SetInt(2, (int)number);
        else if (written == "text 1.0") v.SetElement(2, "1.0");
        // Index 7 was never written and lies past the single element there, so it must read as
        // empty text.
        var index = written == "past the end" ? 7 : 2;

        // One string built per comparison would show up as bytes over these 100 calls.
        var allocated = Fixtures.SteadyAllocation.Of(() => { for (var i = 0; i < 100; i++) v.ElementIs(index, text); });

        Assert.Equal(expected, v.ElementIs(index, text));
        Assert.Equal(v.GetElement(index) == text, v.ElementIs(index, text));
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void EveryWriteNotifiesButLengthChangeDoesNot()
    {
        var v = Fresh();
        var calls = 0;
        v.Changed += _ => calls++;
        v.Text = "a";
        v.Text = "a";
        v.SetInt(0, 1);
        // Two text writes, the second with the same text, and one element write make 3. The length
        // changes below must leave it there.
        Assert.Equal(3, calls);
        v.Length = 5;
        Assert.Equal("1;;;;", v.Text);
        v.Length = 2;
        Assert.Equal("1;", v.Text);
        Assert.Equal(3, calls);
    }

    /// <summary>
    /// "2.5" read as an int gives 0, not 2: text that isn't a whole number falls back to zero
    /// instead of being cut short or throwing.
    /// </summary>
    [Theory]
    [InlineData("12", 12, 12f, false)]
    [InlineData("2.5", 0, 2.5f, false)]
    [InlineData("True", 0, 0f, true)]
    [InlineData("junk", 0, 0f, false)]
    public void TypedViewsReadText(string text, int asInt, float asFloat, bool asBool)
    {
        var v = Fresh();
        v.Text = text;
        Assert.Equal(asInt, v.Int);
        Assert.Equal(asFloat, v.Float);
        Assert.Equal(asBool, v.Bool);
    }

    [Fact]
    public void TextWriteSplitsIntoElementsAndVectorRoundTrips()
    {
        var v = Fresh();
        v.Text = "0;3;4";
        Assert.Equal(3, v.Length);
        Assert.Equal(4, v.GetInt(2));
        v.Vector2 = new System.Numerics.Vector2(0.25f, -1f);
        Assert.Equal(new System.Numerics.Vector2(0.25f, -1f), v.Vector2);
    }
}
