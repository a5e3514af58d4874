/*
 * Checks two helpers: the container that loads templates from bundle files, and the measure of an
 * object's bounds from its renderers. The bundle test writes small bundles through Pack into the
 * storage set up by CreateHost, then deletes them to show that opened bundles stay usable. The
 * bounds test builds children that differ in one respect each, so that the size tells which of
 * them counted.
 */
using Assets.Scripts.Larko;
using Glyphora.Core;

namespace Glyphora.Tests.Content;

public sealed class BundleAndBoundsTests : GameTest
{
    [GameFact]
    public void BundlesOpenOnceAndUnknownKindsMeanLetters()
    {
        var container = AssetBundleContainer.Instance;
        // This load fails because no bundle exists yet, and the miss must not be remembered: the
        // same letter has to load further down.
        Assert.Null(container.LoadSceneObjectFromBundle("A", AssetBundleType.Letters));

        Pack("letters", "A");
        Pack("presets", "AKULA");
        var preset = container.LoadSceneObjectFromBundle("AKULA", AssetBundleType.Presets);
        // With the files gone, later loads can succeed only from what is already open. The letter
        // A is only in the letters bundle, so finding it under Nothing and 42 shows where those
        // kinds lead.
        Directory.Delete(Host.Current.Storage.ContentFolder, recursive: true);

        Assert.Equal("AKULA", preset!.Name);
        Assert.Same(preset, container.LoadSceneObjectFromBundle("AKULA", AssetBundleType.Presets));
        Assert.Null(container.LoadSceneObjectFromBundle("A", AssetBundleType.Presets));
        Assert.NotNull(container.LoadSceneObjectFromBundle("A", AssetBundleType.Nothing));
        Assert.NotNull(container.LoadSceneObjectFromBundle("A", (AssetBundleType)42));
    }

    [GameFact]
    public void BoundsHoldThePositionAndTheRenderersThatCount()
    {
        var root = new SceneObject("root");
        root.Child("SHADOW").At(10, 0).WithMesh(Mesh.Quad(new Rect(-1, -1, 2, 2)));
        root.Child("thin").At(0, 20).WithMesh(Mesh.Quad(new Rect(0, 0, 2, 0.5f)));
        root.Child("hidden").At(-30, 0).WithMesh(Mesh.Quad(new Rect(0, 0, 2, 2))).Inactive();
        root.Child("empty").At(99, 99).WithMesh(new Mesh());
        var measure = GetBoundsSize.Instance;

        // The root's position at 0 counts too. X runs from 0 to 11 and Y from -1 to 20.5, so the
        // hidden and empty children are left out.
        Assert.Equal(new Vector3(11, 21.5f, 0), measure.GetBounds(root.Transform).Size);
        // The filter is part of a name and minds its case; with no match the result is default,
        // without even the root's position.
        Assert.Equal(new Bounds(new(5.5f, 0, 0), new(11, 2, 0)), measure.GetBounds(root.Transform, "SHA"));
        Assert.Equal(default, measure.GetBounds(root.Transform, "sha"));
        // Here the hidden child counts and the thin one does not: X from -30 to 11 is 41, and Y
        // from -1 to 2 is 3.
        Assert.Equal(new Vector3(41, 3, 0), measure.GetBoundsAll(root.Transform).Size);
    }

    /// <summary>
    /// The test writes and deletes its content folder, so it needs a disk storage of its own under
    /// DataFolder.
    /// </summary>
    protected override Host CreateHost() =>
        base.CreateHost() with { Storage = new Desktop.DiskStorage(DataFolder, Path.Combine(DataFolder, "content")) };

    private static void Pack(string bundle, string template) => Host.Current.Storage.Write(
        Path.Combine(Host.Current.Storage.ContentFolder, bundle), new BundleWriter()
            .Add(template, Template.Create(template)).ToBytes());
}
