/*
 * Holds one colour for a set of graphics and shadows and writes it to them when it differs from
 * the one last handed out. The component forwards to its ColorGroup and syncs it every frame,
 * while UIColorGroupSet drives several such groups itself.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Interface;

namespace Brantox.UI;

/// <summary>Gives one colour to several graphics and shadows.</summary>
public sealed class UIColorGroup : Component
{
    public ColorGroup colorGroup = new();

    public void SetColor(Color color) => colorGroup.SetColor(color);

    public void SyncColor() => colorGroup.SyncColor();

    public void AddElement(Graphic element) => colorGroup.AddElement(element);

    public void AddShadow(Shadow shadow) => colorGroup.AddShadow(shadow);

    /// <summary>
    /// Compares with a small tolerance across all four channels, so rounding noise does not count
    /// as a change.
    /// </summary>
    internal static bool Alike(Color a, Color b) => Vector4.Distance(a.ToVector4(), b.ToVector4()) < 0.00001f;

    /// <summary>
    /// Catches writes made straight to the group's color field, which do not sync by themselves.
    /// </summary>
    protected override void Update() => SyncColor();

    /// <summary>A colour and what wears it. It is handed out only when it changes, and starts as white.</summary>
    public sealed class ColorGroup
    {
        public Color color = Color.White;
        public List<Graphic> elements = [];
        public List<Shadow> shadows = [];

        private Color lastColor = Color.White;

        public void SetColor(Color newColor)
        {
            color = newColor;
            SyncColor();
        }

        /// <summary>
        /// While the colour is unchanged the sync returns early, so a new element keeps its own
        /// colour until the next change.
        /// </summary>
        public void AddElement(Graphic element)
        {
            elements.Add(element);
            SyncColor();
        }

        public void AddShadow(Shadow shadow)
        {
            shadows.Add(shadow);
            SyncColor();
        }

        public void SyncColor()
        {
            if (Alike(color, lastColor))
                return;
            lastColor = color;
            // Destroyed elements are skipped but stay in the list.
            foreach (Graphic element in elements)
                element.OrNull()?.Color = color;
            foreach (Shadow shadow in shadows)
                shadow.OrNull()?.EffectColor = color;
        }
    }
}
