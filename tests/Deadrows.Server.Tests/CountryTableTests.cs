/*
 * Checks that a country table parsed from text gives the country of the range holding an address,
 * or an empty string when no range holds it, and that a malformed line makes the read fail.
 */
using System.Net;

namespace Deadrows.Server.Tests;

public sealed class CountryTableTests
{
    private const string Table = """
        # operator's table
        ip_from,ip_to,country_code
        "16777216","16777471","AU"
        5.0.0.0,5.0.0.255,se
        2001:db8::,2001:db8::ffff,NL
        """;

    [Theory]
    [InlineData("1.0.0.0", "AU")]
    [InlineData("1.0.0.255", "AU")]
    [InlineData("1.0.1.0", "")]
    [InlineData("5.0.0.7", "SE")]
    [InlineData("::ffff:5.0.0.7", "SE")]
    [InlineData("2001:db8::42", "NL")]
    [InlineData("2001:db8::1:0", "")]
    [InlineData("4.255.255.255", "")]
    public void An_address_gets_the_country_of_the_range_that_holds_it(string address, string country)
    {
        var table = CountryTable.Read(new StringReader(Table), "table");

        Assert.Equal(country, table.Find(IPAddress.Parse(address)));
    }

    [Theory]
    [InlineData("1.0.0.0,1.0.0.255,AUS")]
    [InlineData("1.0.0.9,1.0.0.1,AU")]
    [InlineData("1.0.0.0,,AU")]
    [InlineData("1.0.0.0,1.0.0.255,AU\nbroken line")]
    public void A_bad_line_names_its_number(string text)
    {
        var error = Assert.Throws<FormatException>(() => CountryTable.Read(new StringReader(text), "ranges.csv"));

        Assert.Contains("ranges.csv line", error.Message);
    }
}
