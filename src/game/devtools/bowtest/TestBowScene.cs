using DownloadAssetsManagerSpace;
using Items;
using Keystane;
using Quiverhall.Engine;
using Quiverhall.Game.Match.Bow;
using Quiverhall.Game.Presentation;

namespace Quiverhall.Game.DevTools;

/// <summary>
/// A developer's scene in which a bow is put together from part models and single parts are swapped, to check how the
/// parts fit their attachment points, where the sight centre lands against the aim centre and how the arrow lies
/// between string and rest. Its parts use their own type and attachment-point names, not those of the match's bow.
/// Part models differ in which children and attachment points they have, so each lookup in a model may find nothing,
/// and what would hang from it is left out.
/// </summary>
public sealed class TestBowScene : Behaviour
{
    const string MainPart = "MainPart";
    const string ArrowStringPoint = "AttachmentPoint_ArrowString";
    const string ArrowPoint = "AttachmentPoint_Arrow";
    const string SightCenterPoint = "AttachmentPoint_SightCenter";
    const string QuiverPoint = "AttachmentPoint_Quiver";
    const string RestSlide = "RestSlide_";
    const string HideMe = "HIDE_ME_ELEMENT";

    static readonly string[] CarriedOverPoints =
    [
        "AttachmentPoint_ArrowRestLeft",
        "AttachmentPoint_ArrowRestRight",
        "AttachmentPoint_Sight",
        "AttachmentPoint_Stabilizer",
        "AttachmentPoint_LowerLimbBolt",
        "AttachmentPoint_UpperLimbBolt",
    ];

    static string[]? replacementTypes;

    public required SceneObject AimCenter;
    public required SceneObject pullWristRotatePivot;
    public required SceneObject bowPrefabNode;
    public required SceneObject arrowObjectNode;
    public required SceneObject arrowEndTransform;
    public required SceneObject arrowRestPoint;
    public required SceneObject replacementNode;

    // The points that the alignment needs, none until the parts that carry them are in place.
    public SceneObject? arrowStringTransform;
    public SceneObject? arrowRestTransform;
    public SceneObject? sightCenterTransform;
    public Vector3 arrowObjectDefaultPosition;

    SceneObject? mainPart;

    /// <summary>The type names that a replacement knows, built on first use.</summary>
    static string[] ReplacementTypes =>
        replacementTypes ??= [MainPart, "ArrowHead", "LimbBolt", "ArrowRest", "Sight", "Stabilizer", "Quiver"];

    public void SetupBaseBow() { }

    /// <summary>Builds the bow from the first group of owned parts; the models of every group are loaded.</summary>
    public void UpdateBow(OwnedComponent[][]? groups)
    {
        if (groups is not { Length: > 0 })
            return;
        var loaded = groups.Select(group => group.Select(LoadModel).ToList()).ToList();
        var models = loaded[0];
        if (models.FirstOrDefault(model => TypeOf(model) == MainPart) is not { } mainModel)
            return;

        var main = mainPart = SetupBowPartPrefab(bowPrefabNode, mainModel, null);
        // A model without children has no string point.
        arrowStringTransform = main.Children.FirstOrDefault()?.FindDeepChild(ArrowStringPoint);
        main.SetParent(pullWristRotatePivot, keepWorldPose: true);
        AddString(main, mainModel);
        // A model without children has nothing to place.
        foreach (var child in main.Children.FirstOrDefault()?.Children.ToList() ?? [])
            if (child.Name == HideMe)
                child.SetActive(false);

        SceneObject? arrowHead = null;
        SceneObject? restSlide = null;
        foreach (var model in models)
        {
            if (model is null || TypeOf(model) is "" or MainPart)
                continue;
            switch (TypeOf(model))
            {
                case "ArrowHead":
                    arrowHead = model;
                    var head = model.Copy(arrowEndTransform);
                    (head.LocalPosition, head.LocalRotation) = (
                        new Vector3(0, 0, -arrowEndTransform.LocalPosition.Z),
                        Quaternion.Identity
                    );
                    break;
                case "Bolt":
                    SetupBowPartPrefab(main, model, "AttachmentPoint_LowerLimbBolt");
                    SetupBowPartPrefab(main, model, "AttachmentPoint_UpperLimbBolt");
                    break;
                case "ArrowRest":
                    var rest = SetupBowPartPrefab(main, model, "AttachmentPoint_ArrowRestRight");
                    arrowRestTransform = rest.FindDeepChild(ArrowPoint);
                    // A rest without children has no slide.
                    restSlide = rest
                        .Children.FirstOrDefault()
                        ?.Children.FirstOrDefault(child => child.Name.Contains(RestSlide, StringComparison.Ordinal));
                    break;
                case "Sight":
                    sightCenterTransform = SetupBowPartPrefab(main, model, "AttachmentPoint_Sight")
                        .FindDeepChild(SightCenterPoint);
                    break;
                case "Stabilizer":
                    SetupBowPartPrefab(main, model, "AttachmentPoint_Stabilizer");
                    break;
            }
        }
        AddQuiver(main, models, arrowHead);
        Align(main, restSlide);
    }

    /// <summary>Swaps the part of the candidate's type for a copy of the candidate under <see cref="replacementNode"/>.</summary>
    public void ReplaceElement()
    {
        if (
            replacementNode.Children.FirstOrDefault() is not { } candidate
            || TypeOf(candidate) is not { Length: > 0 } type
        )
            return;
        var existing = FindElementForTypeName(type);
        bool replaced = type switch
        {
            MainPart when existing.Count == 1 => ReplaceMainPart(existing[0], candidate),
            "ArrowHead" when existing.Count >= 1 => Replace(existing[0], candidate) is not null,
            "LimbBolt" when existing.Count == 2 => Replace(existing[0], candidate) is not null
                && Replace(existing[1], candidate) is not null,
            "ArrowRest" when existing.Count == 1 => (
                arrowRestTransform = Replace(existing[0], candidate)?.FindDeepChild(ArrowPoint)
            )
                is not null,
            "Sight" when existing.Count == 1 => ReplaceSight(existing[0], candidate),
            "Stabilizer" or "Quiver" when existing.Count == 1 => Replace(existing[0], candidate) is not null,
            _ => false,
        };
        if (replaced)
            candidate.Destroy();
        if (mainPart is not null)
            Align(mainPart, bowPrefabNode.FindDeepChildContain(RestSlide));
    }

    /// <summary>A copy of the part model under the named point of the bow's first child, or under the bow itself.</summary>
    public SceneObject SetupBowPartPrefab(SceneObject bow, SceneObject model, string? attachmentPoint)
    {
        // A model without children holds its parts itself.
        var holder = attachmentPoint is null ? bow : bow.Children.FirstOrDefault()?.Find(attachmentPoint) ?? bow;
        var part = model.Copy(holder);
        (part.LocalPosition, part.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        return part;
    }

    /// <summary>The active parts of that type at or below the bow node, in hierarchy order.</summary>
    public List<SceneObject> FindElementForTypeName(string typeName) =>
        [
            .. bowPrefabNode
                .GetAllInChildren<ComponentReprezentation>()
                // A model that came from no owned part has no data, and no type.
                .Where(part => !part.Owner.IsDestroyed && NormalisedType(part.componentData?.Type) == typeName)
                .Select(part => part.Owner),
        ];

    public static void ReattachToBow(SceneObject newBow, SceneObject oldBow, string attachmentPoint)
    {
        if (
            newBow.FindDeepChild(attachmentPoint) is not { } target
            || oldBow.FindDeepChild(attachmentPoint) is not { } source
        )
            return;
        foreach (var child in source.Children.ToList())
            child.SetParent(target, keepWorldPose: false);
    }

    /// <summary>Bolts are "Bolt" to the assembly and "LimbBolt" to a replacement.</summary>
    static string NormalisedType(string? type) => type == "Bolt" ? "LimbBolt" : type ?? "";

    /// <summary>The part type of a model, empty for a model that was not loaded or that represents no part.</summary>
    static string TypeOf(SceneObject? model) => model?.Get<ComponentReprezentation>()?.componentData?.Type ?? "";

    bool ReplaceMainPart(SceneObject old, SceneObject candidate)
    {
        if (Replace(old, candidate) is not { } fresh)
            return false;
        mainPart = fresh;
        foreach (string point in CarriedOverPoints)
            ReattachToBow(fresh, old, point);
        // The old model goes at the end of the frame; the string point must come from the new one.
        arrowStringTransform = fresh.Children.FirstOrDefault()?.FindDeepChild(ArrowStringPoint);
        return true;
    }

    bool ReplaceSight(SceneObject old, SceneObject candidate)
    {
        if (Replace(old, candidate) is not { } fresh)
            return false;
        sightCenterTransform = fresh.FindDeepChild(SightCenterPoint);
        var sights = FindElementForTypeName("Sight").Where(sight => sight != old).ToList();
        if (sights.Count == 1 && fresh.FindDeepChild(QuiverPoint) is { } quiverPoint)
            sights[0].SetParent(quiverPoint, keepWorldPose: true);
        return true;
    }

    /// <summary>A copy of the candidate in the old part's place, none for a part that hangs from nothing.</summary>
    static SceneObject? Replace(SceneObject old, SceneObject candidate)
    {
        if (old.Parent is not { } parent)
            return null;
        var copy = candidate.Copy(parent);
        (copy.LocalPosition, copy.LocalRotation) = (old.LocalPosition, old.LocalRotation);
        old.Destroy();
        return copy;
    }

    void AddString(SceneObject main, SceneObject mainModel)
    {
        // The main model was picked by its type, which only a model that carries its part has.
        var definition = mainModel.Get<ComponentReprezentation>()?.componentData;
        if (
            definition is null
            || FindModel(definition.BundleName, definition.PrefabPath + "_string") is not { } stringModel
        )
            return;
        var bowString = stringModel.Copy(main);
        (bowString.LocalPosition, bowString.LocalRotation, bowString.LocalScale) = (
            Vector3.Zero,
            Quaternion.Identity,
            Vector3.One
        );
    }

    void AddQuiver(SceneObject main, List<SceneObject?> models, SceneObject? arrowHead)
    {
        if (
            models.FirstOrDefault(model => TypeOf(model) == "Quiver") is not { } quiverModel
            || main.FindDeepChild(QuiverPoint) is not { } point
        )
            return;
        var quiver = quiverModel.Copy(point);
        (quiver.LocalPosition, quiver.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        if (arrowHead is null)
            return;
        // A quiver without children has no slots.
        foreach (
            var slot in quiver
                .Children.FirstOrDefault()
                ?.Children.Where(child => child.Name.Contains("AttachmentPoint_QArrow", StringComparison.Ordinal))
                .ToList()
                ?? []
        )
        {
            var head = arrowHead.Copy(slot);
            (head.LocalPosition, head.LocalRotation) = (
                Vector3.Zero,
                Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI)
            );
        }
    }

    /// <summary>Puts the sight centre on the aim centre, the rest under the sight, and the arrow between string and rest.</summary>
    void Align(SceneObject main, SceneObject? restSlide)
    {
        if (sightCenterTransform is null || arrowRestTransform is null || arrowStringTransform is null)
            return;
        var offset = AimCenter.ToLocalPoint(sightCenterTransform.Position);
        main.Position -= offset;
        float dx = sightCenterTransform.Position.X - arrowRestTransform.Position.X;
        if (restSlide is not null)
            restSlide.Position += new Vector3(dx, 0, 0);
        arrowRestTransform.Position += new Vector3(dx, 0, 0);
        var rest = arrowRestTransform.Position;
        arrowStringTransform.Position = new Vector3(rest.X, rest.Y, arrowStringTransform.Position.Z);
        arrowRestPoint.Position = rest;
        var along = rest - arrowStringTransform.Position;
        if (along != Vector3.Zero)
            arrowObjectNode.Rotation = Quaternion.LookRotation(Vector3.Normalize(along));
        arrowObjectNode.Position += arrowStringTransform.Position - arrowEndTransform.Position;
        arrowObjectDefaultPosition = arrowObjectNode.LocalPosition;
    }

    SceneObject? LoadModel(OwnedComponent owned)
    {
        if (owned.Component is not { PrefabPath.Length: > 0 } definition)
            return null;
        var model = FindModel(definition.BundleName, definition.PrefabPath);
        // A part without a model of its own, or one neither bundle holds, is left out.
        if (model?.Get<ComponentReprezentation>() is { } representation)
            representation.componentData = definition;
        return model;
    }

    /// <summary>
    /// A model from the downloaded bundle, or else from one opened by hand, as the developer's scene may run without the
    /// download manager; none for a bundle or name that neither has.
    /// </summary>
    static SceneObject? FindModel(string bundleName, string name) =>
        (
            Core.GetModule<DownloadAssetsManager>()?.GetAssetBundleForID(bundleName)
            ?? Bundle.Loaded.FirstOrDefault(bundle => bundle.Name == bundleName)
        )
            ?.Find<Template>(name)
            ?.Build();
}
