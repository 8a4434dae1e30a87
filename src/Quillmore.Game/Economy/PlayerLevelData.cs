namespace Quillmore.Game.Economy;

public sealed class PlayerLevelData
{
    public sealed class Attribute
    {
        public int bikeid;
        public string? name;
        public int condtion;
        public int condtionvalue;
        public int price;
        public int saleprice;
        public int heart;
        public int goldadd;
        public int magnettime;
        public int invintime;
    }
}
