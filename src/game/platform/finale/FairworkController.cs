/*
 * Showers the view with pieces taken from a pool while the vehicle flies. OnStart draws one set of
 * pieces, fills the pool with inactive copies and waits for CarriageController to report full
 * speed. Shower then releases pieces in pairs; activating one makes its ExplosionController start
 * falling. When a piece lands or is tapped, that controller hands it back through Push, so the
 * same objects serve again.
 */
using System.Collections;
using Glyphora.Core;

namespace Glyphoro.PlatformsGame;

/// <summary>The celebration: while the vehicle flies, bubbles, sweets, clouds or hearts rain down to be popped.</summary>
public sealed class FairworkController : Behaviour
{
    public const string bubblesName = "BUBBLES_CONTROL";
    public const string ballonsName = "BALLOONS_CONTROL";
    public const string candyName = "CANDY_CONTROL";
    public const string cloudName = "CLOUD_CONTROL";
    public const string flowerName = "FLOWER_CONTROL";
    public const string heartsName = "HEARTS_CONTROL";

    private const int SpawnHeight = 678;

    private static readonly string[] _winSounds = ["Sounds/Platforms/win_balloon", "Sounds/Platforms/win_bubbles"];
    private static readonly string[] _touchSounds = ["Sounds/Platforms/Explores/BALLOON", "Sounds/Platforms/Explores/BUBBLE"];
    private static readonly string[] Sets = [bubblesName, candyName, cloudName, heartsName];

    /// <summary>The longest pause between two releases, in seconds.</summary>
    public float interval = 0.3f;

    /// <summary>Lifts the point where pieces appear clear of the view.</summary>
    public int initializeOffset = 300;

    /// <summary>The size of the pool.</summary>
    public int maxCount = 50;

    private readonly List<ExplosionController> objectPool = [];
    private Camera _camera = null!;

    /// <summary>
    /// Half the width of the view: an orthographic size of 600 and an aspect of 1.5 give 900.
    /// </summary>
    private int xCameraSize => (int)(_camera.OrthographicSize * _camera.Aspect);

    /// <summary>Takes back a piece that has landed or burst.</summary>
    public void Push(ExplosionController piece)
    {
        // A full pool destroys the piece, so returns never push it past maxCount.
        if (objectPool.Count >= maxCount)
        {
            piece.SceneObject.Destroy();
            return;
        }

        piece.SceneObject.SetActive(false);
        objectPool.Add(piece);
    }

    protected override void OnStart()
    {
        _camera = Camera.Main!;
        var draw = Chance.Range(0, Sets.Length);
        var hasSounds = PlatformBuilder.LoadExplosionSounds().Count > 0;
        var chosenSound = hasSounds ? Resources.Load<AudioClip>(_touchSounds[draw % 2]) : null;
        // If the set cannot be loaded, the pool stays empty and Release does nothing.
        if (AssetBundleContainer.Instance.LoadSceneObjectFromBundle(Sets[draw], AssetBundleType.Skins) is { } set)
            FillPool([.. set.Transform.Children.Select(child => MakePiece(child.SceneObject, chosenSound))]);

        // Only put in place here; CharacterController plays the camera's source when the vehicle
        // is ready for the letter.
        _camera.Require<AudioSource>().Clip = Resources.Load<AudioClip>(Chance.Pick(_winSounds));
        CarriageController.startFullSpeedMovingEvent += StartShower;
    }

    protected override void OnDestroy() => CarriageController.startFullSpeedMovingEvent -= StartShower;

    private void FillPool(List<SceneObject> _explosions)
    {
        objectPool.AddRange(_explosions.Select(piece => piece.Require<ExplosionController>()));
        // The set's own pieces all go in first, then random copies make up the number: 6 pieces
        // and a maxCount of 50 lead to 44 copies. An empty set adds none.
        while (_explosions.Count > 0 && objectPool.Count < maxCount)
            objectPool.Add(Copy(Chance.Pick(_explosions)).Require<ExplosionController>());
    }

    /// <summary>
    /// Copies stay inactive because ExplosionController begins its fall as soon as it is enabled.
    /// </summary>
    private SceneObject Copy(SceneObject piece) => piece.Clone(Transform, prepare: copy => copy.Named(piece.Name).Inactive());

    private SceneObject MakePiece(SceneObject template, AudioClip? sound)
    {
        var piece = Copy(template);
        // Wide views, such as 16:9 with 1.78, get 1.02 times the template's size; 4:3 gets 0.85.
        piece.Transform.LocalScale *= _camera.Aspect > 1.7f ? 0.85f * 1.2f : 0.85f;
        piece.Get<Collider2D>()?.DestroyNow();
        // Added before the ExplosionController, whose OnCreate enlarges the box it finds by half,
        // from 380 to 570.
        piece.Add<BoxCollider>(box => (box.Size, box.IsTrigger) = (new Vector3(380, 380, 1), true));

        var explosion = piece.GetOrAdd<ExplosionController>();
        (explosion.pool, explosion.yDistance, explosion.xOffset, explosion.explosionSound) = (this, -1800, 600, sound);
        return piece;
    }

    private void StartShower() => StartRoutine(Shower());

    private IEnumerator Shower()
    {
        while (true)
        {
            // With an interval of 0.3 the pause is 0.15 to 0.3 seconds. Each pause releases one
            // piece in either half of the view, which keeps the rain even.
            yield return Wait.Seconds(Chance.Range(interval / 2, interval));
            Release(Chance.Range(-xCameraSize, 0));
            Release(Chance.Range(0, xCameraSize));
        }
    }

    private void Release(int x)
    {
        if (objectPool.Count == 0)
            return;

        var (piece, view) = (Chance.Draw(objectPool), _camera.Transform.Position);
        var y = (int)(view.Y + SpawnHeight + initializeOffset);
        // The place must be set before activation, since OnEnable measures the fall from it. The
        // height is 678 + 300 = 978 above the camera with the default offset, and the two depths
        // let pieces pass on both sides of what lies between.
        piece.Transform.Position = new Vector3(view.X + x, y, Chance.Coin ? 2000 : -2000);
        piece.SceneObject.SetActive(true);
    }
}
