namespace PourTide;

/// <summary>Where a level's tubes stand, in world units, and the half height of the view that shows them all.</summary>
public sealed record TubeLayout(Vector2[] Places, float CameraSize, bool HasRoomForBanner = true)
{
    const float TubeWidth = 1.3f, TubeHeight = 4.6f, RowPitch = 6;
    const float WideSpace = 2, UsualSpace = 1.5f, DecalSpace = 1.8f;
    const float SideMargins = 1.5f, HudMargins = 8.5f;
    const int MostWideTubes = 3, MostInOneRow = 5, MostInTwoRows = 14, MostInOneDecalRow = 6, MostInShortDecalRow = 4;
    const float UpperRowY = 2.5f, SingleDecalRowY = -3;

    // The least room between a tube and the picture or the tubes of the other row.
    const float Clearance = 0.4f;

    // Three rows are fitted on the design screen, whose top 6 units belong to the HUD.
    const float DesignHeight = 25.6f, PlayAreaTop = 19.6f;

    /// <param name="isAddEmpty">The last tube was added by the prop: it ends the bottom row, and the others keep their rows.</param>
    /// <param name="bottomBorder">The lower edge of the play area, as a share of the screen's height.</param>
    public static TubeLayout Standard(int count, bool isAddEmpty, float aspect, float bottomBorder)
    {
        var own = isAddEmpty ? count - 1 : count;
        var bottleSpace = count <= MostWideTubes ? WideSpace : UsualSpace;
        if (count > MostInTwoRows) return ThreeRows(count, own, aspect, bottomBorder);
        var places = count <= MostInOneRow ? Rows(0, bottleSpace, count) : TwoRows(UpperRowY, bottleSpace, count, own);
        return new TubeLayout(places, GetCameraSize(places, bottleSpace, 0, aspect));
    }

    /// <summary>Lower on the screen, to leave room for the picture.</summary>
    /// <param name="bottomBorder">The lower edge of the play area, as a share of the screen's height.</param>
    /// <param name="pictureBorder">The picture's lower edge, as a share of the screen's height from its bottom.</param>
    public static TubeLayout Decal(int count, bool isAddEmpty, float aspect, float bottomBorder, float pictureBorder)
    {
        if (count <= MostInOneDecalRow)
        {
            // On a screen wider than a phone's, a view fitted to the row's width is too short to hold the row above the buttons,
            // and then grows until it does. The row's top stands below the view's middle, which the picture never reaches.
            var row = Rows(SingleDecalRowY, DecalSpace, count);
            var aboveButtons = SizeToClear(TubeHeight / 2 - SingleDecalRowY, 1 - 2 * bottomBorder);
            return new TubeLayout(row, Math.Max(GetCameraSize(row, DecalSpace, 0, aspect), aboveButtons));
        }

        // An added tube changes the rows but not the view, which stays fitted to the level's own tubes, in one row or in two.
        // The side margin of a view of two rows is there for that tube.
        var own = isAddEmpty ? count - 1 : count;
        var places = TwoRows(0, DecalSpace, count, own);
        var margin = (own + 1) / 2 <= MostInShortDecalRow ? DecalSpace / 2 : DecalSpace;
        var size = isAddEmpty
            ? Decal(own, isAddEmpty: false, aspect, bottomBorder, pictureBorder).CameraSize
            : GetCameraSize(places, DecalSpace, margin, aspect);

        // A view fitted to one row's width may be too short for the second row: that row then stands just above the buttons.
        // On a screen wider than a phone's it may be too short for two rows at all, and then grows until the top row stands
        // clear below the picture and the raised row clear below the top one.
        var underPicture = SizeToClear(TubeHeight / 2 + Clearance, 2 * pictureBorder - 1);
        var apart = SizeToClear(TubeHeight * 1.5f + Clearance, 1 - 2 * bottomBorder);
        size = Math.Max(size, Math.Max(underPicture, apart));
        var lowest = TubeHeight / 2 - size * (1 - 2 * bottomBorder);
        return new TubeLayout([.. places.Select(place => place with { Y = Math.Max(place.Y, lowest) })], size);
    }

    /// <summary>The half height of the view in which a distance from its middle is the given share of its half height.</summary>
    static float SizeToClear(float distance, float share) => share > 0 ? distance / share : 0;

    static Vector2[] TwoRows(float topY, float bottleSpace, int count, int own) => Rows(topY, bottleSpace, (own + 1) / 2, count - (own + 1) / 2);

    static TubeLayout ThreeRows(int count, int own, float aspect, float bottomBorder)
    {
        var upper = own - own / 3;
        int[] rows = [upper / 2, (upper + 1) / 2, count - upper];
        var widthFit = (rows.Max() * UsualSpace + TubeWidth) / (aspect * DesignHeight);
        var heightFit = (RowPitch * 2 + TubeHeight) / (PlayAreaTop - bottomBorder * DesignHeight);
        var scale = Math.Max(widthFit, heightFit);
        var topY = scale * (PlayAreaTop - DesignHeight / 2) - TubeHeight / 2;
        return new TubeLayout(Rows(topY, UsualSpace, rows), scale * DesignHeight / 2, HasRoomForBanner: false);
    }

    static Vector2[] Rows(float topY, float bottleSpace, params int[] counts) =>
        [.. counts.SelectMany((count, row) => SetLayer(count, topY - row * RowPitch, bottleSpace))];

    /// <summary>One row, centred.</summary>
    static IEnumerable<Vector2> SetLayer(int count, float y, float bottleSpace) =>
        Enumerable.Range(0, count).Select(i => new Vector2((i - (count - 1) / 2f) * bottleSpace, y));

    static float GetCameraSize(Vector2[] places, float bottleSpace, float margin, float aspect)
    {
        var narrowest = (places.Length <= MostWideTubes ? 3 : 4) * bottleSpace / 2;
        var outermost = places.Max(place => place.X);
        var halfWidth = margin + (outermost < narrowest ? narrowest + margin : outermost);
        var height = places[0].Y - places[^1].Y + TubeHeight + HudMargins;
        return Math.Max((halfWidth * 2 + TubeWidth + SideMargins) / aspect, height) / 2;
    }
}
