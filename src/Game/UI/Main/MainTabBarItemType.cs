namespace GameLogic;

/// <summary>The tabs of the main screen, from left to right.</summary>
public enum MainTabBarItemType { Camp, Adventure, Battle, HeroHall, Store }
