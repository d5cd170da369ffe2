// The save file's byte scrambling: each output byte folds in the previous scrambled byte and a fixed key.
namespace Pitfinder.Game.Data.Save;

/*
 * out[0] = in[0] ^ K;  out[i] = in[i] ^ out[i-1] ^ K.
 * Chaining on the previous *scrambled* byte means one changed input byte changes every byte after it,
 * so a hand-edited number does not stay a tidy local change. Unscrambling chains on the previous input
 * (scrambled) byte instead, so a truncated file still unscrambles to a clean prefix of the text.
 * It keeps casual eyes off the file; it is not encryption.
 */
public static class SaveScrambler
{
    public const byte SCRAMBLE_KEY = 0x5A;

    public static void Scramble(Span<byte> bytes, byte key = SCRAMBLE_KEY)
    {
        byte prev = 0;
        for (var i = 0; i < bytes.Length; i++)
        {
            var b = (byte)(bytes[i] ^ key);
            if (i > 0) b ^= prev;
            bytes[i] = b;
            prev = b;
        }
    }

    public static void Unscramble(Span<byte> bytes, byte key = SCRAMBLE_KEY)
    {
        byte prev = 0;
        for (var i = 0; i < bytes.Length; i++)
        {
            var scrambled = bytes[i];
            var b = (byte)(scrambled ^ key);
            if (i > 0) b ^= prev;
            bytes[i] = b;
            prev = scrambled;
        }
    }
}
