/*
 * Collects a whole costume in one mesh over one skeleton, then turns it into a scene object. The
 * building methods end in On or OnTorso, which tie what is built to bones, and return the figure
 * for chaining. Body stores the skin that the eared Head paints with, and Head stores the skull
 * that headwear is laid on, so call Body, then Head, then add the rest. ToCostume comes last,
 * because it poses the bones whose resting places all the building relies on.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Graphics;

namespace Brantox.Content.Drivers;

/// <summary>Models a costume on the skeleton: a body, a head with its faces, and whatever is put on them.</summary>
internal sealed partial class Figure
{
    private const float CreaseDegrees = 55f;

    /// <summary>
    /// Shared by all figures. Colours come from Paint, so one material is enough, and a change to
    /// it shows on every costume.
    /// </summary>
    private static readonly Material Cloth = new("Costume") { LightLevel = 0.55f };

    private readonly string name;
    private readonly bool female;
    private readonly SceneObject root = Skeleton.Build();
    /// <summary>
    /// The order of this array is what bone numbers mean in the weights, the bind poses and the
    /// renderer, so it must not change once building has begun.
    /// </summary>
    private readonly Transform[] bones;
    private readonly MeshBuilder mesh;
    private Color skin = Palette.Skin;
    private Form skull = Form.Head;

    public Figure(string name, bool female)
    {
        (this.name, this.female) = (name, female);
        // Inactive bones count too: one left out would get the index -1.
        bones = root.GetComponentsInChildren<Transform>(includeInactive: true);
        mesh = new MeshBuilder(name).Smooth(CreaseDegrees);
    }

    public Figure Body(Outfit outfit)
    {
        skin = outfit.Skin;
        // Bulk thickens arms and legs only. Torso, hands and shoes keep their size.
        float bulk = outfit.Bulk * (female ? 0.92f : 1f);
        Coat sleeves = outfit.Sleeves ?? outfit.Top;
        // Trousers and top meet at height 0.06 with no lift, so that clothes added later lie over
        // them.
        return Wrap(outfit.Trousers, Form.Torso.Bottom, 0.06f, lift: 0f)
            .Wrap(outfit.Top, 0.06f, Form.Torso.Top, lift: 0f)
            .OnBoth(
                "UpperArmTwistT",
                m => m.Paint(sleeves).Capsule(Vector3.Zero, new(0f, -0.21f, 0f), 0.088f * bulk, 0.076f * bulk)
            )
            .OnBoth(
                "LowerArm",
                m => m.Paint(outfit.Forearms ?? sleeves).Capsule(Vector3.Zero, new(0f, -0.17f, 0f), 0.07f * bulk)
            )
            .OnBoth(
                "Hand",
                m =>
                    m.Paint(outfit.Gloves ?? skin)
                        .Sphere(new(0f, -0.04f, 0f), new Vector3(0.08f, 0.095f, 0.092f))
                        .Sphere(new(-0.03f, -0.02f, 0.085f), 0.04f, 6)
            )
            .OnBoth(
                "UpperLeg",
                m => m.Paint(outfit.Trousers).Capsule(Vector3.Zero, new(0f, -0.24f, 0f), 0.115f * bulk, 0.1f * bulk)
            )
            .OnBoth(
                "LowerLeg",
                m =>
                    m.Paint(outfit.Shins ?? outfit.Trousers)
                        .Capsule(Vector3.Zero, new(0f, -0.2f, 0f), 0.094f * bulk, 0.088f * bulk)
            )
            .OnBoth("Foot", m => Shoe(m, outfit.Shoes, outfit.ShoeSize));
    }

    /// <summary>A head in the body's skin, with ears, a nose, cheeks and the four faces.</summary>
    public Figure Head(Color brows, bool ears = true)
    {
        // The nose goes 0.45 of the way to this blush, which is itself 0.3 of the way to red, so
        // it ends about 0.135 towards red.
        Color blush = Color.Lerp(skin, Palette.Red, 0.3f);
        Head(Form.Head, skin, brows)
            .OnHead(m =>
                m.Paint(Color.Lerp(skin, blush, 0.45f))
                    .Sphere(new(0f, -0.052f, 0.29f), new Vector3(0.042f, 0.034f, 0.04f))
            );
        OnHead(m =>
            m.Paint(blush).Mirror(side => skull.Patch(side, new(0.19f, -0.085f), Faces.Oval(0.04f, 0.027f), 0.006f))
        );
        return ears
            ? OnHead(m =>
                m.Paint(skin)
                    .Mirror(side => side.Sphere(new(0.315f, -0.03f, 0.01f), new Vector3(0.045f, 0.065f, 0.04f), 6))
            )
            : this;
    }

    /// <summary>A head of any form, with nothing on it but the four faces.</summary>
    public Figure Head(Form form, Coat coat, Color brows)
    {
        skull = form;
        var faces = new Faces(mesh, form, female, brows);
        // The faces draw into the same mesh, so the builder passed in is ignored. They must still
        // be drawn inside the callback, where the bone and the head's centre are in force.
        Figure Draw(string mood, Action draw) =>
            On("Face_" + mood, m => m.At(Vector3.UnitY * Skeleton.HeadCentre, _ => draw()));

        Mask(coat, form.Bottom, form.Top, lift: 0f);
        Draw("Happy", faces.Happy);
        Draw("Shock", faces.Shock);
        Draw("Relief", faces.Relief);
        return Draw("Wince", faces.Wince);
    }

    /// <summary>Builds about a bone's joint, and on that bone.</summary>
    public Figure On(string bone, Action<MeshBuilder> build)
    {
        int index = IndexOf(bone);
        mesh.At(bones[index].Position, m => build(m.Bone(index)));
        return this;
    }

    /// <summary>Builds on the right limb of that name, and reflected on the left.</summary>
    public Figure OnBoth(string limb, Action<MeshBuilder> build) =>
        On(limb + "_R", build).On(limb + "_L", m => m.At(Matrix4x4.CreateScale(-1f, 1f, 1f), build));

    /// <summary>Builds about the middle of the head.</summary>
    public Figure OnHead(Action<MeshBuilder> build) =>
        On("Head", m => m.At(Vector3.UnitY * Skeleton.HeadCentre, build));

    /// <summary>Builds about the hips, and bends with the spine.</summary>
    public Figure OnTorso(Action<MeshBuilder> build)
    {
        (int pelvis, int waist, int chest) = (IndexOf("Pelvis"), IndexOf("Spine_M"), IndexOf("Spine_T"));
        // Blends by height: 0.14 is half pelvis and half waist, 0.3 half waist and half chest. At
        // 0.22 both branches give the waist alone, so no crease shows where they meet.
        BoneWeight ByHeight(Vector3 point, BoneWeight _) =>
            point.Y < 0.22f
                ? BoneWeight.Between(pelvis, waist, Maths.InverseLerp(0.06f, 0.22f, point.Y))
                : BoneWeight.Between(waist, chest, Maths.InverseLerp(0.22f, 0.38f, point.Y));

        // The part keeps the new weights to what is built here, and they are set after building
        // because they depend on the finished points.
        mesh.Part(part =>
        {
            build(part);
            part.Weigh(ByHeight);
        });
        return this;
    }

    /// <summary>The finished template, which stands at ease and smiles.</summary>
    public SceneObject ToCostume()
    {
        Mesh built = mesh.Build();
        // A bare shift undoes a bone's place only while the bones are neither turned nor scaled,
        // so this has to be done before Stand poses them.
        built.BindPoses = Array.ConvertAll(bones, bone => Matrix4x4.CreateTranslation(-bone.Position));
        var renderer = new SkinnedMeshRenderer
        {
            Mesh = built,
            Bones = bones,
            Material = Cloth,
        };
        SceneObject costume = new SceneObject(name).With(root, new SceneObject("Mesh").With(renderer));
        StandingDriver.Stand(costume);
        return costume;
    }

    private int IndexOf(string bone) => Array.IndexOf(bones, Skeleton.Find(root, bone).Transform);

    private static void Shoe(MeshBuilder mesh, Coat coat, float size)
    {
        // Length grows with the size but width only with its root: size 1.44 is 1.44 times as long
        // and 1.2 times as wide.
        var radii = new Vector3(0.115f * MathF.Sqrt(size), 0.15f, 0.185f * size);
        // Moves the shoe forwards as it grows, so the heel stays at z -0.13 for any size.
        var middle = new Vector3(0f, -0.08f, radii.Z - 0.13f);
        mesh.Paint(coat).Dome(middle, radii, 10);
        // The sole is a unit disc stretched to the shoe's radii and 4% wider. Y is kept at 1 so
        // that its thickness stays 0.03.
        mesh.Paint(coat.Shaded(0.6f))
            .At(
                middle,
                Vector3.Zero,
                radii with
                {
                    Y = 1f,
                },
                m => m.Cylinder(new(0f, -0.03f, 0f), Vector3.Zero, 1.04f, 10)
            );
    }
}
