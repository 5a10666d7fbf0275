namespace ShapeQuest.Game.Road.World;

// What a gap needs of its roadblock (the road world's roadblock implements it).
public interface IGapRoadblock
{
    bool AllowHighlight { get; set; }
}
