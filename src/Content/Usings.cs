global using static Rumblock.Content.Kit;
