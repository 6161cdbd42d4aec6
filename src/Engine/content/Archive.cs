using System.Security.Cryptography;
using System.Text;

namespace Engine.Content;

public enum AssetKind : byte { Text, Picture, Sound, Font, Xml }

public sealed record ArchiveEntry(string Key, AssetKind Kind, ReadOnlyMemory<byte> Data);

/// <summary>The file format of a bundle: a table of keys and their data, sealed with AES-GCM.</summary>
public static class Archive
{
    const int NonceBytes = 12;
    const int TagBytes = 16;

    static ReadOnlySpan<byte> Magic => "TIDE1"u8;
    static int HeaderBytes => Magic.Length + NonceBytes + TagBytes;

    public static byte[] Write(IReadOnlyCollection<ArchiveEntry> entries, string key)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(entries.Count);
        foreach (var entry in entries)
        {
            writer.Write(entry.Key);
            writer.Write((byte)entry.Kind);
            writer.Write(entry.Data.Length);

            // Samples are read in place, which needs an even address.
            if (stream.Position % 2 == 1) writer.Write((byte)0);
            writer.Write(entry.Data.Span);
        }

        // The nonce comes from the content, so equal content packs to equal bytes and other content never shares it.
        var plain = stream.GetBuffer().AsSpan(0, (int)stream.Length);
        var nonce = HMACSHA256.HashData(KeyBytes(key), plain).AsSpan(0, NonceBytes);
        var file = new byte[HeaderBytes + plain.Length];
        Magic.CopyTo(file);
        nonce.CopyTo(file.AsSpan(Magic.Length));
        using var cipher = new AesGcm(KeyBytes(key), TagBytes);
        cipher.Encrypt(nonce, plain, file.AsSpan(HeaderBytes), file.AsSpan(Magic.Length + NonceBytes, TagBytes));
        return file;
    }

    /// <summary>Null unless the file is a whole archive sealed with this key. The file's bytes are overwritten.</summary>
    public static List<ArchiveEntry>? Read(byte[] file, string key)
    {
        if (file.Length < HeaderBytes || !file.AsSpan().StartsWith(Magic)) return null;
        try
        {
            using var cipher = new AesGcm(KeyBytes(key), TagBytes);
            var body = file.AsSpan(HeaderBytes);
            cipher.Decrypt(file.AsSpan(Magic.Length, NonceBytes), body, file.AsSpan(Magic.Length + NonceBytes, TagBytes), body);
            body.CopyTo(file);
            return ReadEntries(file);
        }
        catch (Exception exception) when (exception is CryptographicException or IOException or ArgumentException or FormatException)
        {
            return null;
        }
    }

    static List<ArchiveEntry> ReadEntries(byte[] plain)
    {
        using var reader = new BinaryReader(new MemoryStream(plain));
        var stream = reader.BaseStream;
        List<ArchiveEntry> entries = [];
        for (var count = reader.ReadInt32(); count > 0; count--)
        {
            var (key, kind, length) = (reader.ReadString(), (AssetKind)reader.ReadByte(), reader.ReadInt32());
            stream.Position += stream.Position % 2;
            entries.Add(new ArchiveEntry(key, kind, plain.AsMemory((int)stream.Position, length)));
            stream.Position += length;
        }

        return entries;
    }

    static byte[] KeyBytes(string key) => SHA256.HashData(Encoding.UTF8.GetBytes(key));
}
