/*
 * Registers the consent flow with a container in pieces that the caller combines. BindATT supplies
 * the stored answer, the windows and the receivers of the answer; BindMenuStates supplies the
 * steps; one of the BindMVP methods then adds the machine that links them. A machine's factory has
 * the steps injected, and these depend on the services, so it needs both other groups.
 */
using Quil.ToolKit.Analytics.ATT.AcceptDate;
using Quil.ToolKit.Analytics.ATT.CoreMenuAtt;
using Quil.ToolKit.Analytics.ATT.MVP;
using Quil.ToolKit.Analytics.ATT.Scripts;

namespace Quil.ToolKit.Analytics.ATT.Inject;

/// <summary>Binds the consent services, and the machines that chain their windows.</summary>
public static class AnalyticsDataCollectionInject
{
    /// <summary>The stored answer is applied before services of the usual order start.</summary>
    private const int InitOrder = -10;

    public static Container BindATT(this Container container)
    {
        container.Bind<AnalyticsDataCollection>().AndInterfaces().Single().NonLazy().InitOrder(InitOrder);
        container.BindCollectionMenu().BindWelcomeParentsMenu()
            .Service<MeshContainer>().Service<DefaultAnalyticsBannerEnabled>().Service<DefaultAcceptAge>()
            .Service<FirebaseAnalyticsCollection>();
        // FirebaseAnalyticsCollection asks for this id and casts it to AnalyticsIdWithRequest, so
        // a replacement must implement that interface too.
        container.Bind<IAnalyticsId>().To<AdidAnalyticsId>().WithId(AdidAnalyticsId.BindingId).Single();
        return container;
    }

    public static Container BindCollectionMenu(this Container container) =>
        container.Service<AnalyticsDataCollectionUIMesh>().Service<AnalyticsDataCollectionBanner>();

    public static Container BindWelcomeParentsMenu(this Container container) =>
        container.Service<WelcomeParentsUIMesh>().Service<WelcomeParentsBanner>();

    public static Container BindMenuStates(this Container container) => container
        .Service<StateStart>().Service<PrivacyPolicyState>().Service<NativeSelectFalseState>().Service<NativeSelectTrueState>()
        .Service<WelcomeParentsState>().Service<DateOfBirthState>().Service<EndStage>();

    /// <summary>
    /// After the date of birth, ages 12 and 13 alike lead to an assumed yes.
    /// </summary>
    public static Container BindMVP1(this Container container) => container.Machine<MVP1Factory>();

    /// <summary>
    /// Age 13 opens the data-collection window; age 12 skips it and gets an assumed yes.
    /// </summary>
    public static Container BindMVP2(this Container container) => container.Machine<MVP2Factory>();

    /// <summary>
    /// Age 12 goes straight to the end with no answer stored; age 13 is asked.
    /// </summary>
    public static Container BindMVP3(this Container container) => container.Machine<MVP3Factory>();

    private static Container Service<T>(this Container container) where T : class
    {
        container.Bind<T>().AndInterfaces().Single();
        return container;
    }

    private static Container Machine<TFactory>(this Container container) where TFactory : AttStateMachineFactory
    {
        // Creating the machine also enters its start state, but later steps wait for calls to
        // TryMoveNext.
        container.Bind<AttStateMachine>().FromFactory<TFactory>().Single().NonLazy();
        return container;
    }
}
