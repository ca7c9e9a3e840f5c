using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.UI;
using Ricochet.Game.Data;
using Ricochet.Game.Data.Looks;
using Ricochet.Game.Data.Templates;
using Ricochet.Game.Level;
using Ricochet.Game.Services.CameraFitting;

namespace Ricochet.Game.Composition;

/// <summary>
/// The "GamePlay" scene: the level camera, the empty "MapObjects" that the level is built under, the aiming
/// arrow and marker, the level controller with its editor values, the play screen's interface, and what every
/// scene holds (the audio manager, so a level opened straight from the command line has its sounds too).
/// </summary>
public static class GamePlayScene
{
    public const string Name = GameController.SCENE;

    private static class Tuning
    {
        public const float ShootDelay = 0.3f;
        public const float FanHalfAngle = 10f;
        public const float DialogShake = 12f;
        public const float CameraShake = 0.15f;
        /// <summary>A release this close to the middle of the ninja cancels the throw.</summary>
        public const float CancelRadius = 0.75f;
        public static readonly Vector3 HidePosition = new(0f, -40f, 0f);
    }

    public static void Build()
    {
        var context = EngineContext.Current;
        GameLayers.Configure(context.Layers);
        Data.Sprites.SpriteSet.Register();
        var templates = GameTemplates.Registry;

        SceneCommon.Add();
        Camera();
        new SceneObject(GameController.MAP_OBJECTS);
        var hide = new SceneObject("objectHidePos");
        hide.Transform.Position = Tuning.HidePosition;

        var controllerObject = new SceneObject("GameController") { Tag = GameController.TAG };
        var gc = controllerObject.AddComponent<GameController>();
        controllerObject.AddComponent<PlayTimeCounter>();
        gc.templates = templates;
        gc.objectHidePos = hide.Transform;
        gc.aimSign = Hidden(templates.Get(AimTemplates.Arrow), Tuning.HidePosition);
        gc.aimPoint = Hidden(templates.Get(AimTemplates.Marker), Tuning.HidePosition);
        gc.shootDelay = Tuning.ShootDelay;
        gc._3ShurikenAngle = Tuning.FanHalfAngle;
        gc.shakeDialogAmount = Tuning.DialogShake;
        gc.playerTemplate = templates.Get(PlayerTemplate.Name);
        gc.playerShuriken = templates.Get(ProjectileTemplates.Shuriken);
        gc.playerSuperShuriken = templates.Get(ProjectileTemplates.SuperShuriken);
        gc.playerDynamite = templates.Get(ProjectileTemplates.Dynamite);
        gc.score1000Template = templates.Get(PopupTemplates.ScoreName(1000));
        gc.score1200Template = templates.Get(PopupTemplates.ScoreName(1200));
        gc.score2000Template = templates.Get(PopupTemplates.ScoreName(2000));
        gc.score2400Template = templates.Get(PopupTemplates.ScoreName(2400));
        gc.score3000Template = templates.Get(PopupTemplates.ScoreName(3000));
        gc.score3600Template = templates.Get(PopupTemplates.ScoreName(3600));
        gc.goldUITemplate = templates.Get(PopupTemplates.Gold);
        gc.aw_SingleShuriken = templates.Get(WeaponButtonTemplates.SingleShuriken);
        gc.aw_TripleShuriken = templates.Get(WeaponButtonTemplates.TripleShuriken);
        gc.aw_SuperShuriken = templates.Get(WeaponButtonTemplates.SuperShuriken);
        gc.aw_Dynamite = templates.Get(WeaponButtonTemplates.Dynamite);
        gc.aw_AddMore = templates.Get(WeaponButtonTemplates.AddMore);

        AimHelpers(gc);
        GamePlayInterface.Build(gc, templates);
        gc.endingScreen = EndingDialog.Build("Continue");
    }

    /// <summary>The aim guide and the last throw's trail, drawn over the level from the controller's aim.</summary>
    private static void AimHelpers(GameController gc)
    {
        gc.cancelRadius = Tuning.CancelRadius;
        new SceneObject("throwTrail").AddComponent<Level.Aim.ThrowTrail>().controller = gc;
        new SceneObject("aimGuide").AddComponent<Level.Aim.AimGuide>().controller = gc;
    }

    private static void Camera()
    {
        var camera = new SceneObject("Main Camera") { Tag = GameTags.MainCamera };
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var view = camera.AddComponent<Camera>();
        view.OrthographicSize = LevelArea.Height / 2f;
        // Projectiles, blasts, the aim and pop-ups fly over the score and the buttons, never behind them.
        view.OverInterfaceFromLayer = LookLayers.ProjectileLayer;
        camera.AddComponent<CameraScript>().shakeAmount = Tuning.CameraShake;
        BackdropLooks.Backdrop(new SceneObject("Backdrop"));
    }

    private static SceneObject Hidden(ObjectTemplate template, Vector3 at)
    {
        var obj = template.Instantiate(at, Vector3.Zero);
        obj.SetActive(false);
        return obj;
    }
}
