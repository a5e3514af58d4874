/*
 * Loads a window's template, has the container put it on the screen and gives the caller's
 * callback to the ConsentWindow on it. Derived classes choose the path and translate the answer.
 * When Open returns false, nothing was shown and the callback is not called.
 */
using Quil.ToolKit.Analytics.ATT.CoreMenu;
using Quil.ToolKit.Logging.Core;

namespace Quil.ToolKit.Analytics.ATT.CoreMenuAtt;

/// <summary>Makes a consent window from its template.</summary>
public abstract class ConsentUIMesh(IUIContainer container, ILog log)
{
    protected bool Open(string path, BaseSettings settings, Action<bool> closed)
    {
        if (Resources.Load<SceneObject>(path) is not { } template)
        {
            log.Error("att menu resource not found at path: {0}", path);
            return false;
        }

        container.InstantiateView(template, settings, "ATT").Require<ConsentWindow>().Initialize(closed);
        return true;
    }
}
