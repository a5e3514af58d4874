using KTools.Scripts.Services;
using Quil.ToolKit.Configurations;

namespace Glyphora;

/// <summary>Every launch passes through here. It begins white like its neighbours, so it is only seen if it asks.</summary>
internal static class AgeGateScene
{
    public static void Build(SceneObject stage)
    {
        stage.SetCamera(Color.White);
        stage.Child("AgeGate")
            .With<SceneContext>(context => context.Installers.Add(new DateOfBirthInstaller()))
            .With<KTFadeStarter>(fade => fade.FadeTime = 0.5f)
            .With<MeetingAgeMenuShow>(gate =>
                (gate.PrivacyLink, gate.NextSceneIndex) = (AppConfig.PrivacyPolicyUrl, GameScenes.StartScreen));
    }
}
