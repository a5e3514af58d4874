/*
 * Connects the behaviour to the objects it animates. Init stores the settings for a template,
 * RefreshSettings reuses the stored ones in a copy, and both go through Bind. Bind searches for an
 * intro clip and for a background, which is either one clip or a pair of scripts, and ends by
 * setting the state to Stop or Disabled. Playback and resets are refused until one of the two has
 * run.
 */
using Quil.ToolKit.CrossPromotion.Data;
using Quil.ToolKit.Extensions.Engine;
using static Quil.ToolKit.CrossPromotion.Utils.CrossConstants;

namespace Quil.ToolKit.CrossPromotion.Runtime;

// Finds the motions in a template or in a copy of one.
public sealed partial class PromoAnimationBehaviour
{
    /// <summary>
    /// RefreshSettings reads this field and the next two without setting them, so a copy must
    /// already carry its template's values.
    /// </summary>
    [Serialized]
    private PromoAnimationSettings? settings;

    [Serialized]
    private bool isIcon;

    [Serialized]
    private int bundleRevision;

    // Each is null when it is not used.
    private PromoAnimationClip? introAnimation;
    private IPromoAnimationItem? backgroundAnimation;

    public void Init(int revision, bool icon, PromoAnimationSettings? chosen)
    {
        (bundleRevision, isIcon, settings) = (revision, icon, chosen);
        Bind("Init() call: you passed empty settings set. Default values will be used!");
    }

    /// <summary>Binds a clone to its own objects.</summary>
    public void RefreshSettings()
    {
        Bind("RefreshSettings() call: copy has empty settings set. Default values will be used!");
        // An icon counts as animating from here on, before anything plays, unless it is disabled.
        // Init does not do this, so templates stay out of the count.
        Register(AnimationState != State.Disabled);
    }

    private void Bind(string noSettingsError)
    {
        if (settings is null)
            logger.Error(noSettingsError);

        // New settings have useIntro and useBckg false, so a promo without settings ends up
        // Disabled.
        settings ??= new();
        (introAnimation, backgroundAnimation) = (null, null);
        // Nothing is searched for when both motions are switched off, so missing objects are no
        // error then.
        var problem = settings.disabled ? null : GetAnimation(settings);
        if (problem is not null)
            logger.Error("GetAnimation() failed: {0} Animation playback is disabled", problem);
        else if (settings.disabled)
            logger.Info("Init(): animation playback disabled through settings");
        else
            logger.Info("GetAnimation(): Successfully initialized");

        // A missing background disables the intro too. introAnimation may already be set by then,
        // so the state, not the field, tells whether playback is allowed.
        AnimationState = settings.disabled || problem is not null ? State.Disabled : State.Stop;
    }

    /// <summary>Answers what is missing, if anything.</summary>
    private string? GetAnimation(PromoAnimationSettings wanted)
    {
        var partName = isIcon ? IcoMainAnimObjName : BannerMainAnimObjName;
        var control = SceneObject.FindChild(PromoScalingContainerObjName)?.Transform;
        // A missing container also ends here, since the search on null yields null; the message
        // then names the container instead of the part.
        if (control?.Find(partName) is not { } part)
            return $"No child object named '{(control is null ? PromoScalingContainerObjName : partName)}' found.";
        if (part.GetInChildren<ClipPlayer>(includeInactive: true) is not { } player)
            return $"No animation component found on object '{partName}'.";

        // The player must not start by itself, because the sequence decides when a clip runs.
        player.Stop();
        (player.PlayAtStart, player.DefaultClip) = (false, null);
        if (wanted.useIntro && player[AnimIntroClipName] is null)
            return "No intro animation found.";

        introAnimation = wanted.useIntro ? new(player, AnimIntroClipName) : null;
        if (!wanted.useBckg)
            return null;
        // A single clip takes precedence; the scripts are looked for just when the player has no
        // such clip.
        if (player[AnimBackgroundClipName] is null)
            return GetScenario(control, part.SceneObject);

        backgroundAnimation = new PromoAnimationClip(player, AnimBackgroundClipName);
        return null;
    }

    /// <summary>
    /// Expects the scripts' parent under the scaling container, in it a child named like the
    /// background clip, and in that child both "reset" and "play". The first missing step is
    /// reported and leaves backgroundAnimation null.
    /// </summary>
    private string? GetScenario(Transform control, SceneObject part)
    {
        if (!PromoBundleRevisions.DoesRevisionSupportScenario(bundleRevision))
            return "background animation should consist of single clip, which can't be found!";
        if (control.Find(ScenariosPObjName) is not { } scenarios)
            return $"can not find scenarios parent ('{ScenariosPObjName}')!";
        if (scenarios.Find(AnimBackgroundClipName) is not { } background)
            return $"can not find background scenarios parent ('{AnimBackgroundClipName}')!";
        if (background.Find("reset") is not { } reset || background.Find("play") is not { } play)
            return "background animation should have both 'reset' and 'play' scenarios!";

        backgroundAnimation = new PromoAnimationScenario(part, reset.SceneObject, play.SceneObject);
        return null;
    }
}
