using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Deadrows.Server;

/// <summary>
/// The operator's IP-to-country table: CSV lines "first,last,CC" where first and last are addresses
/// (IPv4 or IPv6) or IPv4 addresses as whole numbers, and CC a two-letter country code. Blank lines and
/// lines starting with '#' are skipped, as is a header line. An address no range holds has no country ("").
/// </summary>
public sealed class CountryTable
{
    public static readonly CountryTable Empty = new([]);

    private readonly Range[] ranges;

    private CountryTable(Range[] ranges) => this.ranges = ranges;

    public int Count => ranges.Length;

    /// <summary>Reads the table; throws <see cref="FormatException"/> naming the first bad line.</summary>
    public static CountryTable Load(string file)
    {
        using var reader = new StreamReader(file);
        return Read(reader, file);
    }

    public static CountryTable Read(TextReader reader, string source)
    {
        var ranges = new List<Range>();
        var number = 0;
        var headerSeen = false;
        while (reader.ReadLine() is { } line)
        {
            number++;
            var text = line.Trim();
            if (text.Length == 0 || text[0] == '#') continue;
            if (TryParse(text, out var range)) ranges.Add(range);
            else if (ranges.Count == 0 && !headerSeen && !char.IsAsciiDigit(text[0])) headerSeen = true;
            else throw new FormatException($"{source} line {number} is not \"first,last,country\" with addresses and a two-letter code.");
        }
        ranges.Sort((a, b) => a.First.CompareTo(b.First));
        return new CountryTable([.. ranges]);
    }

    /// <summary>The country code of an address, or "" when none is known.</summary>
    public string Find(IPAddress? address)
    {
        if (address is null || ranges.Length == 0) return string.Empty;
        var key = Key(address);
        int low = 0, high = ranges.Length - 1, found = -1;
        while (low <= high)
        {
            var middle = (low + high) >>> 1;
            if (ranges[middle].First <= key)
            {
                found = middle;
                low = middle + 1;
            }
            else high = middle - 1;
        }
        return found >= 0 && key <= ranges[found].Last ? ranges[found].Country : string.Empty;
    }

    private static bool TryParse(string line, out Range range)
    {
        range = default;
        var fields = line.Split(',');
        if (fields.Length < 3) return false;
        if (!TryAddress(Unquote(fields[0]), out var first) || !TryAddress(Unquote(fields[1]), out var last) || last < first) return false;
        var country = Unquote(fields[2]);
        if (country.Length != 2 || !char.IsAsciiLetter(country[0]) || !char.IsAsciiLetter(country[1])) return false;
        range = new Range(first, last, country.ToUpperInvariant());
        return true;
    }

    private static bool TryAddress(string text, out UInt128 key)
    {
        key = default;
        if (text.Length > 0 && text.All(char.IsAsciiDigit))
        {
            if (!uint.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var whole)) return false;
            var bytes = new byte[4];
            System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(bytes, whole);
            key = Key(new IPAddress(bytes));
            return true;
        }
        if (!IPAddress.TryParse(text, out var address)) return false;
        key = Key(address);
        return true;
    }

    /// <summary>Every address in one space: IPv4 as its IPv4-mapped IPv6 form.</summary>
    private static UInt128 Key(IPAddress address)
    {
        var v6 = address.AddressFamily == AddressFamily.InterNetwork ? address.MapToIPv6() : address;
        return System.Buffers.Binary.BinaryPrimitives.ReadUInt128BigEndian(v6.GetAddressBytes());
    }

    private static string Unquote(string field) => field.Trim().Trim('"').Trim();

    private readonly record struct Range(UInt128 First, UInt128 Last, string Country);
}
