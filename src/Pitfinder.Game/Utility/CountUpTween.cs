/*
 * Counts a number up or down on a text label by tweening the value and writing it as text. The
 * overloads without a formatter supply one for the current culture and hand over to those that
 * take one, which build the tween and make the label its target.
 */
using System.Globalization;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.Tweening;

namespace Pitfinder.Game.Utility;

/// <summary>Number count-ups on a text: each frame's value written through a formatter.</summary>
public static class CountUpTween
{
    /// <summary>Whole numbers with thousands separators ("{0:n0}") in the current culture.</summary>
    public static Tween TweenTextInt(this TextLabel text, int initialValue, int finalValue, float duration) =>
        TweenTextInt(text, initialValue, finalValue, duration, v => string.Format(CultureInfo.CurrentCulture, "{0:n0}", v));

    /// <summary>
    /// What format returns replaces the whole label text, so a prefix or unit has to come from it.
    /// </summary>
    public static Tween TweenTextInt(this TextLabel text, int initialValue, int finalValue, float duration, Func<int, string> format) =>
        Tween.Value(initialValue, finalValue, duration, v => text.Text = format(v)).SetTarget(text);

    /// <summary>
    /// No thousands separators here, unlike the int default: 1234567 shows as "1234567".
    /// </summary>
    public static Tween TweenTextLong(this TextLabel text, long initialValue, long finalValue, float duration) =>
        TweenTextLong(text, initialValue, finalValue, duration, v => v.ToString(CultureInfo.CurrentCulture));

    public static Tween TweenTextLong(this TextLabel text, long initialValue, long finalValue, float duration, Func<long, string> format) =>
        Tween.Value(initialValue, finalValue, duration, v => text.Text = format(v)).SetTarget(text);

    /// <summary>
    /// Decimals are not fixed, so the text can change length while counting: a third shows as
    /// 0.33333334.
    /// </summary>
    public static Tween TweenTextFloat(this TextLabel text, float initialValue, float finalValue, float duration) =>
        TweenTextFloat(text, initialValue, finalValue, duration, v => v.ToString(CultureInfo.CurrentCulture));

    /// <summary>
    /// Rounding is up to format: "0.0" turns 2.46 into 2.5.
    /// </summary>
    public static Tween TweenTextFloat(this TextLabel text, float initialValue, float finalValue, float duration, Func<float, string> format) =>
        Tween.Value(initialValue, finalValue, duration, v => text.Text = format(v)).SetTarget(text);

    public static Tween TweenTextDouble(this TextLabel text, double initialValue, double finalValue, float duration) =>
        TweenTextDouble(text, initialValue, finalValue, duration, v => v.ToString(CultureInfo.CurrentCulture));

    /// <summary>
    /// A null format fails only when the tween first writes, not here.
    /// </summary>
    public static Tween TweenTextDouble(this TextLabel text, double initialValue, double finalValue, float duration, Func<double, string> format) =>
        Tween.Value(initialValue, finalValue, duration, v => text.Text = format(v)).SetTarget(text);
}
