using Quil.ToolKit.CrossPromotion.Data;

namespace Quil.ToolKit.CrossPromotion.Service;

/// <summary>Those who wait for the template of one bundle.</summary>
internal sealed class TemplateRequestCallbacks(string bundleName)
{
    private readonly Queue<Action<PromoTemplateLoadEventArgs>> success = [];
    private Action<PromoTemplateLoadEventArgs>? failure;

    public bool HasSuccessCallbacks => success.Count > 0;

    public void AddCallbacks(Action<PromoTemplateLoadEventArgs>? onSuccess, Action<PromoTemplateLoadEventArgs>? onFailure)
    {
        if (onSuccess is not null)
            success.Enqueue(onSuccess);

        failure += onFailure;
    }

    public void PerformNextSuccessCallback(SceneObject template) =>
        Guard.Raise(success.Dequeue(), new(bundleName, true, template));

    /// <summary>Those who wait for a success go on waiting, since a later attempt may bring it.</summary>
    public void PerformFailureCallbacks(bool completed)
    {
        (var waiting, failure) = (failure, null);
        Guard.Raise(waiting, new(bundleName, completed));
    }
}
