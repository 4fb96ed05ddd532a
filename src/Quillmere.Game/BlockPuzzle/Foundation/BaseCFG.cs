using System.Globalization;
using System.Text;

namespace Quillmere.Game.BlockPuzzle.Foundation;

/// <summary>
/// One of the old meta game's binary tables: a little-endian row count, then each row's fields in order, integers
/// as 32 bits and texts as a seven-bit length in UTF-8 bytes and the bytes. A repeated key or a file that ends
/// inside a row is an error; bytes after the last row are ignored.
/// </summary>
public abstract class BaseCFG
{
    public abstract void Read(BinaryReader reader);

    /// <summary>The row count, which cannot promise more rows than bytes are left (a row takes at least four).</summary>
    protected static int ReadCount(BinaryReader reader)
    {
        var count = reader.ReadInt32();
        var left = reader.BaseStream.Length - reader.BaseStream.Position;
        if (count < 0 || count > left / 4)
            throw new InvalidDataException($"The table promises {count} rows but only {left} bytes follow.");
        return count;
    }

    protected static int ReadInt(BinaryReader reader) => reader.ReadInt32();

    /// <summary>A text whose length must fit in the bytes left.</summary>
    protected static string ReadText(BinaryReader reader)
    {
        var length = reader.Read7BitEncodedInt();
        var left = reader.BaseStream.Length - reader.BaseStream.Position;
        if (length < 0 || length > left)
            throw new InvalidDataException($"A text of {length} bytes is longer than the {left} bytes left.");
        return Encoding.UTF8.GetString(reader.ReadBytes(length));
    }

    protected static string Key(int id) => id.ToString(CultureInfo.InvariantCulture);

    /// <summary>Adds a row under its key; a key met twice is an error.</summary>
    protected static void Add<T>(Dictionary<string, T> items, string key, T row)
    {
        if (!items.TryAdd(key, row)) throw new InvalidDataException($"The key '{key}' is in the table twice.");
    }

    protected void ReadRows<T>(BinaryReader reader, Dictionary<string, T> items, Func<BinaryReader, (string, T)> row)
    {
        var count = ReadCount(reader);
        for (var i = 0; i < count; i++)
        {
            var (key, value) = row(reader);
            Add(items, key, value);
        }
    }
}
