// What a block shows: the pictures that follow its rule state, and its fades.
using System.Collections;
using System.Numerics;
using Pitfinder.Engine.Routines;
using Pitfinder.Engine.Scene;
using Pitfinder.Game.InGame.Map;
using Pitfinder.Game.Services;

namespace Pitfinder.Game.InGame.Board;

public sealed partial class BlockUnit
{
    // draw order on the block: open background, then gold or number, the closed face on top of both,
    // the return counter, the unbreakable mark, and the flag above everything
    private const int ORDER_BROKEN = 0, ORDER_CONTENT = 1, ORDER_FACE = 2, ORDER_RETURN = 3, ORDER_UNBREAKABLE = 4, ORDER_FLAG = 10;

    // The open background and the face are on every block. The other pictures are made the first time
    // a block needs them: most blocks of a board never show a flag, a gold, a counter or a pressed face,
    // and a large board then holds two pictures per block instead of eight.
    public SpriteRenderer? BrokenImage;
    public SpriteRenderer? NormalImage { get => mHot.Face; set => mHot.Face = value; }
    private SpriteRenderer? mPressed, mGold, mFlag, mCount, mUnbreakable, mReturn;

    public SpriteRenderer PressedImage => mPressed ??= MakePicture(mPressedFace, ORDER_FACE, mFadeAlpha, mMask);
    public SpriteRenderer GoldImage => mGold ??= MakePicture(BlockPictures.Gold, ORDER_CONTENT, mGoldAlpha, MaskInteraction.None);
    public SpriteRenderer CountTextImage => mCount ??= MakePicture(null, ORDER_CONTENT, mCountAlpha, MaskInteraction.None);
    public SpriteRenderer UnbreakableImage => mUnbreakable ??= MakePicture(BlockPictures.Unbreakable, ORDER_UNBREAKABLE, 1, MaskInteraction.None);
    public SpriteRenderer ReturnImage => mReturn ??= MakePicture(null, ORDER_RETURN, 1, mMask);
    public SpriteRenderer FlagImage => mFlag ??= MakeFlag();

    // what a picture made later must take on: the pressed face chosen, the fade and gold alphas, the lens mode
    private string? mPressedFace;
    private float mFadeAlpha = 1, mCountAlpha = 1, mGoldAlpha = 1;
    private MaskInteraction mMask;

    private SpriteRenderer MakePicture(string? sprite, int order, float alpha, MaskInteraction mask) =>
        gameObject.AddComponent(new SpriteRenderer
        {
            Sprite = sprite, SortingOrder = order, Enabled = false, MaskInteraction = mask, Color = Color.White.WithAlpha(alpha),
        });

    // the flag has an object of its own: it moves and scales apart from the block
    private SpriteRenderer MakeFlag()
    {
        var flag = new GameObject("Flag", gameObject);
        return flag.AddComponent(new SpriteRenderer(BlockPictures.Flag)
        {
            SortingOrder = ORDER_FLAG, Enabled = false, MaskInteraction = mMask, Color = Color.White.WithAlpha(mFadeAlpha),
        });
    }

    /// <summary>Switch a picture made on first use: made only when it is to show.</summary>
    private void Show(int picture, bool on)
    {
        var made = picture switch
        {
            SHOW_FLAG => mFlag, SHOW_GOLD => mGold, SHOW_PRESSED => mPressed, SHOW_COUNT => mCount, _ => mReturn,
        };
        if (made is null && !on) return;
        made ??= picture switch
        {
            SHOW_FLAG => FlagImage, SHOW_GOLD => GoldImage, SHOW_PRESSED => PressedImage, SHOW_COUNT => CountTextImage, _ => ReturnImage,
        };
        made.Enabled = on;
    }

    // every block draws from the same picture set: the names are the set's, not a copy on each block
    public string BombMarkImage => BlockPictures.BombMark;
    public string MagicFlagImage => BlockPictures.MagicFlag;
    public string ReturnPressedImage => BlockPictures.ReturnPressed;
    public string[] BlockNormalImages => BlockPictures.BlockNormalImages;
    public string[] BlockPressedImages => BlockPictures.BlockPressedImages;
    public string?[] NumberImages => BlockPictures.NumberImages;
    public string[] ReturnImages => BlockPictures.ReturnImages;

    /// <summary>Template name of the jelly monster (built by the gimmicks).</summary>
    public string JellyImageTemplate => Gimmick.GimmickTemplates.JELLY_SLIME;

    /// <summary>The pictures every block has: the open background and the face.</summary>
    public void BuildPictures()
    {
        var go = gameObject;
        // the face first: it is made right after the block, so the break's two writes land side by side in memory
        NormalImage = go.AddComponent(new SpriteRenderer { SortingOrder = ORDER_FACE });
        BrokenImage = go.AddComponent(new SpriteRenderer(BlockPictures.BrokenImage) { SortingOrder = ORDER_BROKEN });
    }

    private void SetFacePictures(BlockColorType color, bool returnable)
    {
        var c = (int)color;
        if (c < 0 || c >= BlockNormalImages.Length) c = 0;
        if (NormalImage is not null) NormalImage.Sprite = returnable ? ReturnImages[0] : BlockNormalImages[c];
        mPressedFace = returnable ? ReturnPressedImage : BlockPressedImages[c];
        if (mPressed is not null) mPressed.Sprite = mPressedFace;
    }

    private void ShowUnbreakableMark()
    {
        if (IsUnBreakable) UnbreakableImage.Enabled = true;
        else if (mUnbreakable is not null) mUnbreakable.Enabled = false;
    }

    // What the last update switched on (one bit per picture, -1 unknown) and the number and return
    // pictures it chose: an update touches only the pictures whose state changes, so a spreading break
    // over a large board does not rewrite every picture of every block it opens.
    private string? mShownCount, mShownReturn;
    private const int SHOW_FLAG = 1, SHOW_GOLD = 2, SHOW_BROKEN = 4, SHOW_NORMAL = 8, SHOW_PRESSED = 16, SHOW_COUNT = 32, SHOW_RETURN = 64;

    /// <summary>Pictures were switched outside UpdateBlockImages: the next update sets every one again.</summary>
    private void ForgetShownPictures() => mHot.ShownPictures = -1;

    public void UpdateBlockImages()
    {
        // the state read once: a spreading break redraws every block it opened
        ReadState(out var bomb, out var flagged, out var broken, out var number, out var step);
        var pressed = IsPressed;
        var show = SHOW_BROKEN;
        if (flagged && !broken) show |= SHOW_FLAG;
        if (bomb) show |= SHOW_GOLD;
        if (!broken && !pressed) show |= SHOW_NORMAL;
        if (!broken && pressed) show |= SHOW_PRESSED;
        string? count = null, back = null;
        if (!bomb && number > 0)
        {
            show |= SHOW_COUNT;
            count = NumberImages[Math.Min(number, NumberImages.Length - 1)];
        }
        if (IsReturnable && broken)
        {
            show |= SHOW_RETURN;
            back = ReturnImages[Math.Clamp(step, 0, ReturnImages.Length - 1)];
        }
        var known = mHot.ShownPictures != -1;
        var changed = known ? show ^ mHot.ShownPictures : -1;
        if ((changed & SHOW_FLAG) != 0) Show(SHOW_FLAG, (show & SHOW_FLAG) != 0);
        if ((changed & SHOW_GOLD) != 0) Show(SHOW_GOLD, (show & SHOW_GOLD) != 0);
        if ((changed & SHOW_BROKEN) != 0 && BrokenImage is not null) BrokenImage.Enabled = true;
        if ((changed & SHOW_NORMAL) != 0 && NormalImage is not null) NormalImage.Enabled = (show & SHOW_NORMAL) != 0;
        if ((changed & SHOW_PRESSED) != 0) Show(SHOW_PRESSED, (show & SHOW_PRESSED) != 0);
        if ((changed & SHOW_COUNT) != 0) Show(SHOW_COUNT, count is not null);
        if (count is not null && (!known || !ReferenceEquals(count, mShownCount))) CountTextImage.Sprite = count;
        if ((changed & SHOW_RETURN) != 0) Show(SHOW_RETURN, back is not null);
        if (back is not null && (!known || !ReferenceEquals(back, mShownReturn))) ReturnImage.Sprite = back;
        mHot.ShownPictures = show;
        if (ParentFrame is { IsMovable: true } || mBeltMark is not null) UpdateBeltMark();
        if (count is not null) mShownCount = count;
        if (back is not null) mShownReturn = back;
    }

    // ---- fades ----

    public void SetAlphaGoldImage(float alpha)
    {
        mGoldAlpha = alpha;
        if (mGold is not null) mGold.Color = mGold.Color.WithAlpha(alpha);
    }

    public void FadeOut(float duration)
    {
        StopRoutine(nameof(CoFadeOut));
        StartRoutine(CoFadeOut(duration), nameof(CoFadeOut));
    }

    public void FadeIn(float duration)
    {
        StopRoutine(nameof(CoFadeIn));
        StartRoutine(CoFadeIn(duration), nameof(CoFadeIn));
    }

    // during a fade a closed block's number stays hidden (it would show through the fading face);
    // at the end every picture takes the final alpha, so a block opened later shows its number
    private void SetFadeAlpha(float alpha, bool final = false)
    {
        mFadeAlpha = alpha;
        mCountAlpha = IsBroken || final ? alpha : 0;
        SetAlpha(mCount, mCountAlpha);
        SetAlpha(NormalImage, alpha);
        SetAlpha(mPressed, alpha);
        SetAlpha(BrokenImage, alpha);
        SetAlpha(mFlag, alpha);
        SetAlpha(mBeltMark, alpha);
    }

    private static void SetAlpha(SpriteRenderer? sr, float alpha)
    {
        if (sr is not null) sr.Color = sr.Color.WithAlpha(alpha);
    }

    private IEnumerator CoFadeOut(float duration)
    {
        SetAlphaGoldImage(0);
        for (float t = 0; t < duration; t += Time.DeltaTime)
        {
            SetFadeAlpha(1 - t / duration);
            yield return null;
        }
        SetFadeAlpha(0, final: true);
    }

    private IEnumerator CoFadeIn(float duration)
    {
        SetAlphaGoldImage(0);
        for (float t = 0; t < duration; t += Time.DeltaTime)
        {
            SetFadeAlpha(t / duration);
            yield return null;
        }
        SetFadeAlpha(1, final: true);
        SetAlphaGoldImage(1);
    }

    /// <summary>Move the gold picture's colour towards white (keeping its alpha) over the duration.</summary>
    public IEnumerator BombToWhite(float targetWhite, float duration)
    {
        var from = GoldImage.Color;
        var to = new Color(targetWhite, targetWhite, targetWhite, from.A);
        for (float t = 0; t < duration; t += Time.DeltaTime)
        {
            GoldImage.Color = Color.Lerp(from, to, t / duration);
            yield return null;
        }
        GoldImage.Color = to;
    }

    // ---- the bomb turning into gold at the end of a won level ----

    public RoutineHandle StartChangingBombToGold2(float delay, Action? eventEnd) =>
        StartRoutine(CoChangingBombToGold(delay, eventEnd), "CoChangingBombToGold");

    private IEnumerator CoChangingBombToGold(float delay, Action? eventEnd)
    {
        yield return Wait.Seconds(delay);
        var flag = FlagImage.gameObject;
        var flagScale = flag.LocalScale;
        // the flag squashes down before it jumps off
        yield return BoardMotion.Scale(flag, flagScale, new Vector3(flagScale.X, flagScale.Y * 0.7f, 1), 0.5f);

        GameRoot.Audio.PlaySFX("05_ingame_block_destroy");
        if (NormalImage is not null) NormalImage.Enabled = false;
        if (mPressed is not null) mPressed.Enabled = false;
        if (mCount is not null) mCount.Enabled = false;
        if (mBeltMark is not null) mBeltMark.Enabled = false;
        GoldImage.Enabled = true;
        ForgetShownPictures();
        Listener?.OnBlockBroken(this);
        var gold = GoldImage.gameObject == gameObject ? null : GoldImage.gameObject;
        StartRoutine(BoardMotion.Gravity(flag, new Vector2(0, 15), -50, 0.6f));
        yield return Wait.Seconds(0.6f);

        FlagImage.Enabled = false;
        ForgetShownPictures();
        flag.LocalScale = flagScale;
        flag.LocalPosition = FLAG_LOCAL_POSITION;
        // the gold springs back from its squash
        yield return BoardMotion.Scale(gameObject, new Vector3(1, 0.8f, 1), Vector3.One, 0.1f);
        yield return Wait.Seconds(0.1f);

        StartRoutine(BoardMotion.Shake(gold ?? gameObject, 0.05f, 0.5f));
        yield return BombToWhite(1, 0.5f);

        GameRoot.Audio.PlaySFX("20_1_ingame_success_coin_reaching_target");
        GoldImage.Enabled = false;
        ForgetShownPictures();
        eventEnd?.Invoke();
    }
}
