using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.UI;

namespace Brantox.Content.Screens;

// Any text that looks like a key, such as "common.play", is translated; give a plain one to a label that code fills.
public static partial class Kit
{
    private const float HeadingSlant = 0.16f;

    public static SceneObject Label(string name, string text = "", float size = 24f)
    {
        var label = new Text
        {
            Value = text,
            FontSize = size,
            MinFontSize = size / 2f,
            Weight = FontWeight.Bold,
            ShadowColor = Ink.Outline.WithAlpha(0.6f),
            ShadowOffset = new Vector2(0f, -size / 14f),
        };
        SceneObject piece = Hugging(name, label);
        if (!Translation.LooksLikeKey(text))
            return piece;
        label.Value = "";
        return piece.With(new TranslationText { key = text });
    }

    /// <summary>Heavy, slanted, upper-case and outlined: it reads over anything.</summary>
    public static SceneObject Heading(string name, string text = "", float size = 36f) =>
        Label(name, text, size)
            .Outlined()
            .Set<Text>(label => (label.Weight, label.Slant, label.UpperCase) = (FontWeight.Heavy, HeadingSlant, true));

    /// <summary>A small, quiet line that names a value.</summary>
    public static SceneObject Caption(string name, string text = "", float size = 18f) =>
        Label(name, text, size)
            .Tinted(Ink.Muted)
            .Set<Text>(label => (label.UpperCase, label.LetterSpacing) = (true, 0.04f));

    /// <summary>Wraps at a width and is as tall as it needs.</summary>
    public static SceneObject Paragraph(string name, string text, float width, float size = 24f) =>
        Label(name, text, size)
            .Wide(width)
            .Set<Text>(label => (label.Wrap, label.ShrinkToFit, label.Weight) = (true, false, FontWeight.SemiBold));

    /// <summary>An emblem, "Icon", and a number, "Text".</summary>
    public static SceneObject Amount(string name, Icons currency, string text = "0", float size = 28f) =>
        Row(name, Emblem("Icon", currency, size * 1.4f), Heading("Text", text, size)).Spaced(6f);

    /// <summary>A short word, "Text", on a coloured tag.</summary>
    public static SceneObject Chip(string name, string text, Color color, float size = 18f) =>
        Row(name, Heading("Text", text, size)).OnTile(color).Padded(12f, 4f);

    public static SceneObject Outlined(this SceneObject piece) =>
        piece.Set<Text>(label =>
        {
            (label.OutlineColor, label.OutlineWidth) = (Ink.Outline, MathF.Min(label.FontSize * 0.085f, 6f));
            (label.ShadowColor, label.ShadowOffset) = (Ink.Outline, new Vector2(0f, -label.FontSize * 0.075f));
        });
}
