using Quil.ToolKit.Enums;
using Quil.ToolKit.Serialization;
using Quil.ToolKit.StandardMenus;

namespace Quil.Legacy.ToolKit;

/// <summary>Puts its object at the current language's local position.</summary>
public sealed class PositionLangSwitcher : BaseLangSwitcher
{
    /// <summary>The neutral entry, or else the default language's, serves the languages that have none.</summary>
    public VornAppUILangAndVector3Dictionary? localPositions;

    private Vector3 _defLocalPosition;

    public override void OnChangeLangUI(VornAppUILang newLang)
    {
        if (localPositions is null)
            return;

        localPositions.TryAdd(newLang, _defLocalPosition);
        Transform.LocalPosition = localPositions[newLang];
    }

    protected override void DoInitAwake() =>
        _defLocalPosition = PositionOf(VornAppUILang.none) ?? PositionOf(App.State.defaultLang) ?? Transform.LocalPosition;

    private Vector3? PositionOf(VornAppUILang language) =>
        localPositions is not null && localPositions.TryGetValue(language, out var position) ? position : null;

    public sealed class VornAppUILangAndVector3Dictionary : SerializableDictionaryBase<VornAppUILang, Vector3>;
}
