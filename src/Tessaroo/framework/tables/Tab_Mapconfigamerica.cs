namespace CorvaneTable;

/// <summary>A row of "mapconfigamerica", the map order of new players in the United States.</summary>
public class Tab_Mapconfigamerica : Tab_Mapconfig;
