// A growing list of board positions kept between actions, so an action hands its positions over without allocating.
namespace Pitfinder.Game.InGame.Rules;

public sealed class PositionList
{
    private int[] mItems = new int[16];

    public int Count { get; private set; }

    public int this[int i] => mItems[i];

    public ReadOnlySpan<int> AsSpan() => mItems.AsSpan(0, Count);

    public void Add(int position)
    {
        if (Count == mItems.Length) Array.Resize(ref mItems, Count * 2);
        mItems[Count++] = position;
    }

    public void Clear() => Count = 0;

    /// <summary>Room for n positions up front (a spreading break over a large board).</summary>
    public void Reserve(int n)
    {
        if (mItems.Length < n) Array.Resize(ref mItems, n);
    }

    public bool Contains(int position) => Array.IndexOf(mItems, position, 0, Count) >= 0;

    public int[] ToArray() => AsSpan().ToArray();
}
