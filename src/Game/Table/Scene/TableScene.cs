namespace Dunmarrow.Game;

/// <summary>The scene "GamePlay": the table in its room under one camera, and the flat controls under another.</summary>
public static class TableScene
{
    private const int WORLD_CAMERA_ORDER = 1, CONTROLS_CAMERA_ORDER = 2;

    /// <summary>The rig's reach and its shake count this many world units to one of its own.</summary>
    private const float RIG_SCALE = 0.36f;

    /// <summary>The mouse travels this many design pixels for one unit of drag.</summary>
    private const float DRAG_SCALE = 2.5f;

    /// <summary>A drag must end inside its touch area, also when the mouse has left the window.</summary>
    private static readonly Vector2 beyondTheScreen = new Vector2(Screen.DESIGN_WIDTH, Screen.DESIGN_HEIGHT) * 20;

    public static void Build()
    {
        var root = new SceneObject("Root");
        var world = new SceneObject("World", root) { Layer = Layers.TABLE };
        var controls = new SceneObject("Controls", root) { Layer = Layers.TABLE_CONTROLS };

        var worldCamera = AddWorldCamera(world);
        AddRoom(worldCamera);
        var uiCamera = controls.AddFlatCamera("UICamera", CONTROLS_CAMERA_ORDER);
        var fullScreenTouch = AddTouchArea(controls, "FullScreenTouch", uiCamera, 1);
        var observer = root.Add(new ObserverController(worldCamera.Owner, AddTouchArea(controls, "Drag", uiCamera, DRAG_SCALE)));

        root.Add(new GamePlay(world, controls, worldCamera, uiCamera, fullScreenTouch, observer));
    }

    private static Camera AddWorldCamera(SceneObject world)
    {
        var mount = world.AddChild("Mount");
        mount.Transform.LocalPosition = TableSpace.Eye;
        mount.Transform.LocalScale = new Vector3(RIG_SCALE);
        var rig = mount.AddChild("Observer");
        rig.Transform.LocalScale = new Vector3(1 / RIG_SCALE);
        rig.Add(new CameraSetting { sortMode = SortMode.Tree });
        return rig.Add(new Camera { IsOrthographic = false, LayerMask = 1 << Layers.TABLE, Order = WORLD_CAMERA_ORDER });
    }

    private static void AddRoom(Camera camera)
    {
        var room = camera.AddScreenFiller("Room").AddSprite("Hall", null, 0, 0, Screen.DESIGN_WIDTH, Screen.DESIGN_HEIGHT);
        room.Owner.Add(new RendererSort { sortingOrder = TableOrder.ROOM });
        PictureGroups.LoadSprite(room, PictureGroups.HALL);
    }

    private static GTouchScroll AddTouchArea(SceneObject controls, string name, Camera camera, float scale)
    {
        var area = controls.AddChild(name);
        area.Transform.LocalScale = new Vector3(scale);
        return area.Add(new GTouchScroll { useCamera = camera, touchSize = beyondTheScreen });
    }
}
