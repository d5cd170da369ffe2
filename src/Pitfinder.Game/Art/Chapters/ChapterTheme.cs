// The colours of each chapter's scene: one row per chapter, from the first camp to the castle.
using Pitfinder.Engine.Imaging;

namespace Pitfinder.Game.Art.Chapters;

/// <summary>
/// An immutable value with one colour per role. Of hands out a copy of a table row, so a caller
/// that derives a variant using a with expression leaves the shared table unchanged.
/// </summary>
internal readonly record struct ChapterTheme(
    Rgba SkyTop, Rgba SkyLow, Rgba Hill, Rgba GroundTop, Rgba GroundSide, Rgba Wall, Rgba Roof, Rgba Wood, Rgba Stone,
    Rgba Accent, Rgba Leaf)
{
    /// <summary>
    /// Lets a table row be written as plain hex strings, turning each into a colour and passing it
    /// on by position. All eleven parameters are strings, so the compiler can't catch two that are
    /// swapped; their order must stay the same here, in the record's parameter list and in each
    /// row.
    /// </summary>
    private static ChapterTheme T(string skyTop, string skyLow, string hill, string groundTop, string groundSide, string wall,
        string roof, string wood, string stone, string accent, string leaf) =>
        new(Rgba.Hex(skyTop), Rgba.Hex(skyLow), Rgba.Hex(hill), Rgba.Hex(groundTop), Rgba.Hex(groundSide), Rgba.Hex(wall),
            Rgba.Hex(roof), Rgba.Hex(wood), Rgba.Hex(stone), Rgba.Hex(accent), Rgba.Hex(leaf));

    /// <summary>
    /// A row's position is its chapter index, counted from zero: camp is 0 and castle is 19.
    /// Inserting, removing or moving a row therefore recolours the chapters after it, and changing
    /// the number of rows also shifts where the reuse in Of begins. The array is built once, when
    /// the type is initialised, and Of reads from it by index.
    /// </summary>
    private static readonly ChapterTheme[] All =
    {
        T("#9fd8ff", "#e8f7ff", "#8fcf7a", "#7fcf5a", "#8a5a36", "#e9d2a6", "#d9543f", "#a8693b", "#a9a3a0", "#ffc83a", "#4fae45"), // camp
        T("#ffc9a0", "#fff0d8", "#c9a46a", "#9ccf5a", "#7a4e30", "#f1dcb4", "#3f7fd1", "#8f5630", "#b3aaa0", "#ffb52e", "#5aa84a"), // lantern road
        T("#a6e3d0", "#ecfff6", "#6fb88c", "#6cc27a", "#5e4a32", "#efe4c8", "#7a9b3f", "#946039", "#9aa49a", "#ffd45a", "#3f9a55"), // mill
        T("#6f5fb0", "#b8a8ea", "#584a8f", "#8f86b5", "#4a3d66", "#c8c0de", "#5a4fa0", "#7a5a48", "#8d86a6", "#7ff0ff", "#6f9fd0"), // crystal cave
        T("#a8d4f0", "#eef8ff", "#88b08a", "#8cc46a", "#6e5a46", "#d8d0c0", "#8a6f5a", "#8a5a3a", "#a8a090", "#ffcf4a", "#4f9a4a"), // bridge
        T("#8fd0ff", "#e6f7ff", "#6fa8c8", "#e9d3a0", "#8a6a44", "#f4f0e6", "#2f6fd0", "#9a6a40", "#b8b4aa", "#ffd24a", "#4fa64a"), // harbor
        T("#ffe0a0", "#fff8e0", "#b8c86a", "#a8d45a", "#7a5a30", "#f6e8c8", "#c8503a", "#a06a3a", "#b0a898", "#ffc03a", "#6ab04a"), // windmill hill
        T("#ffd08a", "#fff2d0", "#e8b070", "#f0d090", "#b07a40", "#f4deb0", "#d0703a", "#a06a3a", "#d8c098", "#3fd6c8", "#58b84a"), // oasis
        T("#b8d8f0", "#f4faff", "#d8e8f4", "#f4f8ff", "#8a9ab0", "#c89870", "#a83a3a", "#8a5a3a", "#b8c0cc", "#ffc85a", "#3f8a6a"), // snowy lodge
        T("#c0a8e8", "#f4eaff", "#9a7fc8", "#8fcf6a", "#6a4a3a", "#f4e6d0", "#e0504a", "#8a5a3a", "#a89aa8", "#b8ff7a", "#4aa85a"), // mushroom grove
        T("#3a4a8a", "#8fa0e0", "#4a5a9a", "#8a9ab8", "#4a4a6a", "#e0e4f0", "#4f5fb8", "#7a5a48", "#a0a4b8", "#ffe88a", "#5a9a7a"), // observatory
        T("#a8e0c0", "#eefff4", "#7ab89a", "#7ac89a", "#4a6a5a", "#e0e8c8", "#9a5ad0", "#7a5a3a", "#98a898", "#ff8ad0", "#4aa070"), // jelly marsh
        T("#d8c8a8", "#f8f0e0", "#a89878", "#b8a888", "#6a5a4a", "#d8c8a0", "#7a5a3a", "#8a5a3a", "#9a948a", "#ffb03a", "#6a9a4a"), // clockwork
        T("#7fe0f0", "#e8fcff", "#5fc0d8", "#f4e0b0", "#c89a6a", "#fff0e0", "#ff7a6a", "#a07048", "#e8c8b8", "#ff8aa8", "#3fb89a"), // coral lagoon
        T("#e07a4a", "#ffd0a0", "#a8503a", "#8a7a6a", "#4a3a34", "#c8a890", "#8a3a2a", "#6a4a30", "#8a7e78", "#ff7a2a", "#6a8a3a"), // ember forge
        T("#2a2f6a", "#6a70b8", "#3a3f80", "#6a7ab0", "#3a3a5a", "#e8e0f8", "#5a4fb0", "#6a5a6a", "#b8b4d0", "#fff4b0", "#4a8a8a"), // moonlit temple
        T("#bfe8ff", "#ffffff", "#e0f0ff", "#a8e08a", "#e8f0f8", "#ffffff", "#7ab0f0", "#a88a6a", "#d8e0ea", "#ffd86a", "#6ac07a"), // cloud garden
        T("#ffd878", "#fff6d8", "#e8c070", "#e8d4a0", "#a07a44", "#fff0d0", "#e0a020", "#a06a3a", "#d8c8a0", "#ff6a4a", "#5aa84a"), // golden market
        T("#5a3a8a", "#b08ad8", "#6a4a9a", "#7a9a7a", "#4a3a5a", "#d8c8f0", "#6a3ab0", "#6a4a3a", "#9a8ab0", "#c08aff", "#4a9a6a"), // wizard tower
        T("#8ac0ff", "#f0f8ff", "#7aa8d8", "#8cd46a", "#6a5a4a", "#e8e4dc", "#3a5ad0", "#8a5a3a", "#c0bab0", "#ffd23a", "#4aa04a"), // castle
    };

    /// <summary>
    /// The number of distinct themes, which is also the period at which Of repeats. With 20 rows,
    /// chapter 20 gets row 0 and chapter 23 gets row 3. Of adds the length and takes a second
    /// remainder because % keeps the sign of a negative index in C#: -1 % 20 is -1, which becomes
    /// 19 and selects the last row instead of throwing.
    /// </summary>
    public static int Count => All.Length;

    /// <summary>A chapter's colours; chapters past the table reuse them in turn.</summary>
    public static ChapterTheme Of(int chapterIndex) => All[((chapterIndex % All.Length) + All.Length) % All.Length];
}
