using static FWSDK.CrossPromoJson;

namespace FWSDK;

public sealed partial class PMCrossPromoCampaign
{
    /// <summary>
    /// Sorts each creative by its type and gives it its 1-based place among all of the application's records as its id;
    /// one of an unknown type, or with no picture that suits the screen, is left out and its number used up.
    /// </summary>
    static void ParseCreatives(PMCrossPromoApplication app, List<object?> records, string domain)
    {
        app.creatives = [];
        float width = Display.Width;
        float height = Display.Height;
        for (int place = 0; place < records.Count; place++)
        {
            var record = List(records[place], "A creative");
            if (record.Count < 3 || record[0] is null || record[1] is null || record[2] is null)
                throw new FormatException("A creative lacks its chance, pictures or type");

            float chance = Float(record[0]) is { } percent ? percent / 100 : 1f;
            if (Int(record[2]) is not { } number || number is < 1 or > 4)
                continue;
            var type = (PMCrossPromoCreativeType)number;
            var images = List(record[1], "The pictures of a creative").Select(ParseImage).ToList();
            string id = (place + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);

            if (type == PMCrossPromoCreativeType.screen_ad)
            {
                (float x, float y) position = (
                    RequiredFloat(At(record, 3), "A screen ad's x") / 100,
                    RequiredFloat(At(record, 4), "A screen ad's y") / 100
                );
                float fraction = RequiredFloat(At(record, 5), "A screen ad's height") / 100;
                var aligment = (PMCrossPromoCreativeAligment)RequiredInt(At(record, 6), "A screen ad's alignment");
                if (CreativeImages.Choose(type, images, width, height, fraction) is { } picked)
                    app.screenAds.Add(
                        new(app, chance, domain + picked.Path, type, position, fraction, aligment) { Id = id }
                    );
                continue;
            }
            if (CreativeImages.Choose(type, images, width, height) is not { } image)
                continue;
            var creative = new PMCrossPromoCreative(app, chance, domain + image.Path, type) { Id = id };
            (type == PMCrossPromoCreativeType.banner ? app.banners : app.creatives).Add(creative);
        }
    }

    static object? At(List<object?> record, int item) => item < record.Count ? record[item] : null;

    static CreativeImage ParseImage(object? entry)
    {
        var image = List(entry, "A picture");
        if (image.Count < 4)
            throw new FormatException("A picture lacks its ratio, size or path");
        return new(
            RequiredFloat(image[0], "A picture's ratio"),
            RequiredFloat(image[1], "A picture's width"),
            RequiredFloat(image[2], "A picture's height"),
            Text(image[3])
        );
    }

    /// <summary>Each member's value holds one object whose last member lists the entries; other members are ignored.</summary>
    static void ParseMedia(PMCrossPromoApplication app, Dictionary<string, object?> media)
    {
        if (media.TryGetValue("videoAds", out var videos))
            app.videoAds = [.. Entries(videos, "videoAds").Select(ParseVideo)];
        if (media.TryGetValue("interstitialVideoAds", out var interstitials))
            app.interstitialVideoAds = [.. Entries(interstitials, "interstitialVideoAds").Select(ParseVideo)];
        if (media.TryGetValue("playableAds_inter", out var inter))
            PMCrossPromoPlayableDataCollection.playableAds_inter =
            [
                .. Entries(inter, "playableAds_inter").Select(ParsePlayable),
            ];
        if (media.TryGetValue("playableAds_video", out var video))
            PMCrossPromoPlayableDataCollection.playableAds_video =
            [
                .. Entries(video, "playableAds_video").Select(ParsePlayable),
            ];
    }

    static IEnumerable<Dictionary<string, object?>> Entries(object? block, string what)
    {
        var members = Map(block, what);
        if (members.Count == 0)
            return [];
        return List(members.Values.Last(), what).Select(entry => Map(entry, "An entry of " + what)).ToList();
    }

    static PMCrossPromoVideoData ParseVideo(Dictionary<string, object?> entry)
    {
        var video = new PMCrossPromoVideoData();
        if (entry.TryGetValue("chance", out var chance))
            video.chance = RequiredFloat(chance, "A video's chance") / 100;
        if (entry.TryGetValue("videoURL", out var address))
            video.videoURL = address as string;
        if (entry.TryGetValue("videoDuration", out var duration))
            video.videoDuration = RequiredInt(duration, "A video's duration");
        if (entry.TryGetValue("videoExitTime", out var exit))
            video.videoExitTime = RequiredInt(exit, "A video's exit time");
        if (entry.TryGetValue("loop", out var loop))
            video.loop = loop as string;
        return video;
    }

    static PMCrossPromoPlayableData ParsePlayable(Dictionary<string, object?> entry)
    {
        var playable = new PMCrossPromoPlayableData();
        if (entry.TryGetValue("chance", out var chance))
            playable.chance = RequiredFloat(chance, "A playable's chance");
        if (entry.TryGetValue("playableURL", out var address))
            playable.playableURL = address as string ?? "";
        return playable;
    }
}
