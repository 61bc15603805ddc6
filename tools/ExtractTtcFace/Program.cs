using System.Buffers.Binary;
using System.Globalization;

// raylib cannot read a .ttc collection, so the game ships one face of it as a plain .ttf:
// the face's table directory is rewritten with fresh offsets and each table is copied after it.
if (args.Length != 3 || !int.TryParse(args[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int face))
{
    Console.Error.WriteLine("usage: ExtractTtcFace <collection.ttc> <face index> <out.ttf>");
    return 2;
}

byte[] ttc = File.ReadAllBytes(args[0]);
if (ttc.Length < 12 || ReadTag(ttc, 0) != "ttcf")
{
    Console.Error.WriteLine($"{args[0]} is not a font collection.");
    return 1;
}
int faceCount = (int)ReadU32(ttc, 8);
if (face < 0 || face >= faceCount)
{
    Console.Error.WriteLine($"{args[0]} has {faceCount} faces; there is no face {face}.");
    return 1;
}

int directory = (int)ReadU32(ttc, 12 + 4 * face);
int tableCount = ReadU16(ttc, directory + 4);
int headerLength = 12 + 16 * tableCount;
var tables = new List<(string Tag, uint Checksum, int Offset, int Length)>();
for (int i = 0; i < tableCount; i++)
{
    int record = directory + 12 + 16 * i;
    tables.Add((ReadTag(ttc, record), ReadU32(ttc, record + 4), (int)ReadU32(ttc, record + 8), (int)ReadU32(ttc, record + 12)));
}

int total = headerLength + tables.Sum(t => Align4(t.Length));
byte[] ttf = new byte[total];
Array.Copy(ttc, directory, ttf, 0, 12);
int cursor = headerLength;
int headOffset = -1;
for (int i = 0; i < tables.Count; i++)
{
    var t = tables[i];
    int record = 12 + 16 * i;
    Array.Copy(ttc, directory + 12 + 16 * i, ttf, record, 8);
    BinaryPrimitives.WriteUInt32BigEndian(ttf.AsSpan(record + 8), (uint)cursor);
    BinaryPrimitives.WriteUInt32BigEndian(ttf.AsSpan(record + 12), (uint)t.Length);
    Array.Copy(ttc, t.Offset, ttf, cursor, t.Length);
    if (t.Tag == "head") headOffset = cursor;
    cursor += Align4(t.Length);
}

// The head table's checkSumAdjustment makes the whole file sum to a fixed value; the old one was for the collection.
if (headOffset >= 0)
{
    BinaryPrimitives.WriteUInt32BigEndian(ttf.AsSpan(headOffset + 8), 0);
    uint sum = 0;
    for (int i = 0; i < ttf.Length; i += 4) sum += ReadU32(ttf, i);
    BinaryPrimitives.WriteUInt32BigEndian(ttf.AsSpan(headOffset + 8), 0xB1B0AFBAu - sum);
}

File.WriteAllBytes(args[2], ttf);
Console.WriteLine($"Wrote face {face} of {args[0]} ({tableCount} tables, {ttf.Length} bytes) to {args[2]}.");
return 0;

static int Align4(int n) => (n + 3) & ~3;
static uint ReadU32(byte[] b, int at) => BinaryPrimitives.ReadUInt32BigEndian(b.AsSpan(at));
static int ReadU16(byte[] b, int at) => BinaryPrimitives.ReadUInt16BigEndian(b.AsSpan(at));
static string ReadTag(byte[] b, int at) => System.Text.Encoding.ASCII.GetString(b, at, 4);
