/*
 * Averages clips by weight and hands each result to the setter bound for its property. Add piles
 * up value times weight; Write then divides by the total, fades from the remembered value, calls
 * the setter and empties the sums for the next round. Clips whose tracks have equal channels share
 * one Property, so their values meet in one sum.
 */
using System.Numerics;

namespace Brantox.Engine.Animation;

/// <summary>Sums weighted clips into one value for each property under an animator, and writes them out.</summary>
internal sealed class Pose(SceneObject root)
{
    private readonly Dictionary<Channel, Property> properties = [];
    private readonly Dictionary<AnimationClip, Property[]> targets = [];

    public void Add(AnimationClip clip, float time, float weight)
    {
        if (!targets.TryGetValue(clip, out Property[]? moved))
            targets[clip] = moved = Bind(clip);

        for (int i = 0; i < moved.Length; i++)
        {
            // Bind keeps the order of the tracks, so i stands for the same one in both arrays.
            moved[i].Sum += clip.Tracks[i].Evaluate(time, !clip.Linear) * weight;
            moved[i].Weight += weight;
        }
    }

    /// <summary>Keeps the pose last written, to fade away from.</summary>
    public void Remember()
    {
        foreach (Property property in properties.Values)
            property.Remembered = property.Written;
    }

    /// <param name="fade">From 0, the remembered pose, to 1, the one just summed.</param>
    public void Write(float fade)
    {
        foreach (Property property in properties.Values)
        {
            // With nothing added since the last write there is no average, and the object is left
            // as it is.
            if (property.Weight <= 0f)
                continue;
            // Weights need not total 1: values 2 and 8 at weights 0.5 and 0.25 sum to 3, and 3 /
            // 0.75 gives 4.
            Vector3 value = property.Sum / property.Weight;
            // A property with nothing remembered takes the new value at once, whatever the fade.
            property.Written = Vector3.Lerp(property.Remembered ?? value, value, fade);
            (property.Sum, property.Weight) = (Vector3.Zero, 0f);
            property.Set(property.Written.Value);
        }
    }

    private Property[] Bind(AnimationClip clip) => [.. clip.Tracks.Select(track => PropertyOf(track.Channel))];

    private Property PropertyOf(Channel channel)
    {
        if (properties.TryGetValue(channel, out Property? known))
            return known;

        SceneObject target =
            (channel.Path.Length == 0 ? root : root.Find(channel.Path))
            ?? throw new InvalidOperationException($"An animation needs '{channel.Path}' under '{root.Name}'.");
        return properties[channel] = new Property(channel.Bind(target));
    }

    private sealed class Property(Action<Vector3> set)
    {
        public readonly Action<Vector3> Set = set;
        public Vector3 Sum;
        public float Weight;
        public Vector3? Written;
        public Vector3? Remembered;
    }
}
