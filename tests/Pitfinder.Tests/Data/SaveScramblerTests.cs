/*
 * Checks that SaveScrambler, which works in place on a byte array, can be undone exactly, and that
 * a change to one byte spreads to every byte after it.
 */
using Pitfinder.Game.Data.Save;

namespace Pitfinder.Tests.Data;

public class SaveScramblerTests
{
    public static TheoryData<byte[]> Samples => new()
    {
        new byte[] { 0 },
        new byte[] { 0x5A },
        new byte[] { 1, 2, 3, 4, 5 },
        System.Text.Encoding.UTF8.GetBytes("{\n  \"Gold\": 12,\n  \"UserID\": \"레벨\"\n}"),
        Enumerable.Range(0, 512).Select(i => (byte)(i * 37)).ToArray(),
    };

    [Theory]
    [MemberData(nameof(Samples))]
    public void UnscrambleGivesTheBytesBack(byte[] plain)
    {
        // The copy is needed because both calls overwrite their argument; without it the array
        // would be compared with itself.
        var bytes = (byte[])plain.Clone();
        SaveScrambler.Scramble(bytes);
        SaveScrambler.Unscramble(bytes);
        Assert.Equal(plain, bytes);
    }

    // a hand-edited number must not stay a tidy local change in the file
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(63)]
    public void ChangingOneByteChangesItAndEveryLaterByte(int at)
    {
        var plain = Enumerable.Range(0, 64).Select(i => (byte)('a' + i % 26)).ToArray();
        var edited = (byte[])plain.Clone();
        // Flips the lowest bit. With at = 7, bytes 0 to 6 must scramble alike and bytes 7 to 63
        // must all differ.
        edited[at] ^= 0x01;
        SaveScrambler.Scramble(plain);
        SaveScrambler.Scramble(edited);
        for (var i = 0; i < plain.Length; i++)
        {
            if (i < at) Assert.Equal(plain[i], edited[i]);
            else Assert.NotEqual(plain[i], edited[i]);
        }
    }
}
