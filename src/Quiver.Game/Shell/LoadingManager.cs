using System.Collections;
using Quiver.Platform.Diagnostics;
using Quiver.Platform.Scenes;
using Quiver.Platform.UI;

namespace Quiver.Game.Shell;

/// <summary>
/// The loading scene: prepares the display and the stored settings when created, then loads the game scene
/// in the background while <see cref="loadingImg"/> fills.
/// </summary>
public sealed class LoadingManager : Component
{
    /// <summary>The progress bar (fill amount 0 to 1).</summary>
    public Image? loadingImg;

    protected override void Awake()
    {
        var screen = Runtime.Screen;
        screen.SetTargetFrameRate(60);
        var (displayWidth, displayHeight) = screen.CurrentResolution;
        if (ResolutionRule.For(displayWidth, displayHeight) is { } capped)
        {
            screen.SetResolution(capped.Width, capped.Height, fullScreen: true);
        }

        if (FirstRun.Initialise(Runtime.Settings, Runtime.Clock, Runtime.SystemLanguage))
        {
            Runtime.Log.Info("first start: stored settings initialised");
        }
    }

    protected override void Start() => LoadLevel(1);

    public void LoadLevel(int scene) => StartCoroutine(LoadAsyncGame(scene));

    public IEnumerator LoadAsyncGame(int scene)
    {
        var operation = Runtime.Scenes.LoadSceneAsync(scene);
        operation.AllowSceneActivation = false;
        while (!operation.IsDone)
        {
            SetFill(operation.Progress);
            // 0.9 is what the loader reports once the scene is built and held back: show it full and let it in.
            if (operation.Progress == SceneLoadOperation.ReadyProgress)
            {
                SetFill(1f);
                operation.AllowSceneActivation = true;
            }

            yield return null;
        }
    }

    private void SetFill(float amount)
    {
        if (loadingImg is not null)
        {
            loadingImg.FillAmount = amount;
        }
    }
}
