/*
 * Runs a template through its preparing and keeps the list of its copies. OnStart lets the
 * subclass rearrange the objects, adds the animation and waits for the idle pose, in which
 * ScaleTemplateAtStart measures; after the reset to the first frame, FinishPreparing hides the
 * template and sets IsReady. Subclasses fill in these steps but do not call them. If the animation
 * cannot be added, an error is logged and the template stays unready.
 */
using Quil.ToolKit.CrossPromotion.Data;
using Quil.ToolKit.CrossPromotion.Utils;
using Quil.ToolKit.Extensions.Engine;

namespace Quil.ToolKit.CrossPromotion.Runtime;

/// <summary>Holds a downloaded template: it measures it at rest, hides it in its first pose, and makes copies of it.</summary>
public abstract class PromoTemplateOriginal : Behaviour
{
    private readonly List<SceneObject> copies = [];
    /// <summary>
    /// Kept from the first look, so nothing may ask for the root before ChangeHierarchy has run.
    /// </summary>
    private SceneObject? realRoot;

    /// <summary>The object that copies are made of.</summary>
    public SceneObject TemplateRealRoot => realRoot ??= FindRealRoot();

    public bool IsReady { get; private set; }

    /// <summary>A copy exists.</summary>
    public bool IsActive => copies.Exists(copy => copy.IsAlive());

    protected abstract bool IsIcon { get; }

    protected abstract int BundleRevision { get; }

    protected abstract PromoAnimationSettings AnimationSettings { get; }

    protected abstract bool EnableMultipleCopies { get; }

    /// <summary>A new copy, or the one that exists if there may be only one.</summary>
    public SceneObject RequestTemplateCopy()
    {
        // Copies can be destroyed elsewhere without leaving the list, so dead ones go first;
        // otherwise the single copy returned below could be a destroyed object.
        copies.RemoveAll(copy => !copy.IsAlive());
        if (!EnableMultipleCopies && copies is [var only, ..])
            return only;

        var made = TemplateRealRoot.Clone();
        CrossUtils.SetParent(made.Transform, null, TemplateRealRoot.Transform.Position, Vector3.One);
        copies.Add(made);
        return made;
    }

    public void DestroyCopy(SceneObject? copy)
    {
        // An object that is not in the list is destroyed all the same.
        copies.RemoveAll(each => each == copy);
        copy.OrNull()?.Destroy();
    }

    public void DestroyAllCopies()
    {
        copies.ForEach(copy => copy.OrNull()?.Destroy());
        ReleaseCopies();
    }

    /// <summary>Forgets the copies and lets them live.</summary>
    public void ReleaseCopies() => copies.Clear();

    protected virtual void ChangeHierarchy()
    {
    }

    protected abstract void ScaleTemplateAtStart();

    protected abstract void AddTouchComponents();

    protected override void OnStart()
    {
        ChangeHierarchy();
        if (CrossUtils.SafeAddComponent<PromoAnimationBehaviour>(TemplateRealRoot) is not { } animationController)
        {
            EngineLog.Error($"(PromoTemplateOriginal) Can not add PromoAnimationBehaviour component: {Name}. At {Time.Now}");
            return;
        }

        animationController.Init(BundleRevision, IsIcon, AnimationSettings);
        animationController.ResetToIdleAsync(() =>
        {
            ScaleTemplateAtStart();
            animationController.ResetToFirstFrameAsync(FinishPreparing);
        });
    }

    private void FinishPreparing()
    {
        // Clones take over this inactive state and the touch parts added next. IsReady comes last,
        // because from then on an icon's RequestCopy hands out copies.
        TemplateRealRoot.SetActive(false);
        AddTouchComponents();
        IsReady = true;
    }

    private SceneObject FindRealRoot()
    {
        if (Transform.ChildCount > 0)
            return Transform.GetChild(0).SceneObject;

        EngineLog.Error(
            $"(PromoTemplateOriginal) This object should have template as a child: {Name}. "
            + $"Using this object instead of its child (just to avoid exceptions). At {Time.Now}");
        return SceneObject;
    }
}
